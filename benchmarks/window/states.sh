#!/usr/bin/env bash
# The game's cost from outside, in each state of its window, under Xvfb with openbox: the CPU time
# (every thread, user and system, from /proc) per second of wall time and its resident memory.
# States: idle with the focus, in the background (another window has the focus), minimised, and
# the pages menu open: first while it greets (the current page's tile pulses and the pages button
# bounces a few times), then at rest. (The frames drawn in each state are counted by the `frames`
# benchmark.) SECONDS_PER_STATE (20) sets how long each is measured; RSS_AFTER (60) when the idle
# memory is read; MENU_GREETING (8) how long the menu's greeting is measured. Last, the resident
# memory before and after 20 page changes.
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds=${SECONDS_PER_STATE:-20}
rss_after=${RSS_AFTER:-60}
greeting=${MENU_GREETING:-8}

dotnet build -c Release src/Paintpots >/dev/null
app=src/Paintpots/bin/Release/net10.0/Paintpots.dll
work="$(mktemp -d)"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" 2>"$work/xvfb.log" &
xvfb=$!
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  kill "$xvfb" 2>/dev/null || true
}
trap cleanup EXIT
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"
openbox >"$work/openbox.log" 2>&1 &
pids+=($!)

ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
rss() { awk '/^VmRSS/ { printf "%.0f MB", $2 / 1024 }' "/proc/$1/status"; }
# Measures one state of the running game: CPU time per second of wall time.
measure() {
  local name=$1 pid=$2 span=${3:-$seconds} hz t0 c0 t1 c1
  hz=$(getconf CLK_TCK)
  t0=$(date +%s.%N); c0=$(ticks "$pid")
  sleep "$span"
  t1=$(date +%s.%N); c1=$(ticks "$pid")
  python3 -c "import sys; print(f'{sys.argv[1]:<12} CPU {(int(sys.argv[3]) - int(sys.argv[2])) / int(sys.argv[4]) / (float(sys.argv[6]) - float(sys.argv[5])):.4f} s/s over {float(sys.argv[6]) - float(sys.argv[5]):.0f} s, resident {sys.argv[7]}')" \
    "$name" "$c0" "$c1" "$hz" "$t0" "$t1" "$(rss "$pid")"
}

# Ends the game the normal way (a termination signal saves and quits) and waits for it to go.
stop() {
  kill -TERM "$1" 2>/dev/null || true
  for _ in $(seq 100); do kill -0 "$1" 2>/dev/null || return 0; sleep 0.1; done
}

# Starts the game on a fresh data folder with a script.
start() {
  local data=$1 script=$2
  dotnet "$app" --data "$data" --script "$script" >"$data/out.log" 2>&1 &
  echo $!
}

wait_for() {
  local file=$1 pid=$2
  for _ in $(seq 1200); do [ -s "$file" ] && return 0; kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
  cat "$(dirname "$file")/out.log" >&2
  echo "window-states: the game did not get to $(basename "$file")" >&2
  exit 1
}

data="$work/game"; mkdir -p "$data"
printf 'wait 60\nscreenshot shown.png\n' >"$data/idle.txt"
pid=$(start "$data" "$data/idle.txt"); pids+=("$pid")
wait_for "$data/shown.png" "$pid"
sleep 2
echo "load average $(cut -d' ' -f1-3 /proc/loadavg); $(nproc) cores"
measure "idle" "$pid"
wid="$(xdotool search --pid "$pid" --name Paintpots | head -1)"

xmessage -geometry 200x100+0+0 "another window" &
pids+=($!)
other=""
for _ in $(seq 100); do other="$(xdotool search --class xmessage | head -1 || true)"; [ -n "$other" ] && break; sleep 0.1; done
[ -n "$other" ] || { echo "window-states: the other window did not show" >&2; exit 1; }
xdotool windowactivate "$other" 2>/dev/null || xdotool windowfocus "$other"
sleep 1
[ "$(xdotool getactivewindow 2>/dev/null || true)" != "$wid" ] || { echo "window-states: the game kept the focus" >&2; exit 1; }
measure "unfocused" "$pid"

xdotool windowminimize "$wid"
sleep 1
measure "minimised" "$pid"

xdotool windowactivate "$wid" 2>/dev/null || true
sleep 1
idle_for=$(( rss_after - 3 * seconds - 3 ))
[ "$idle_for" -gt 0 ] && sleep "$idle_for"
echo "idle resident after ${rss_after} s: $(rss "$pid")"
stop "$pid"

menu="$work/menu"; mkdir -p "$menu"
printf 'wait 30\ntap pages-button\nwait-dialog PagesMenu\nscreenshot menu.png\n' >"$menu/menu.txt"
pid=$(start "$menu" "$menu/menu.txt"); pids+=("$pid")
wait_for "$menu/menu.png" "$pid"
measure "menu greets" "$pid" "$greeting"
measure "pages menu" "$pid"
stop "$pid"

# Resident memory over 20 page changes (pages 2 and 4 in turn), each read once the page has settled.
changes="$work/changes"; mkdir -p "$changes"
{
  echo "wait 60"; echo "screenshot start.png"; echo "wait 120"
  for i in $(seq 1 20); do
    echo "page $(( i % 2 == 1 ? 2 : 4 ))"; echo "wait 120"; echo "screenshot change-$i.png"; echo "wait 60"
  done
  echo "wait 600"
} >"$changes/changes.txt"
pid=$(start "$changes" "$changes/changes.txt"); pids+=("$pid")
wait_for "$changes/start.png" "$pid"
sleep 3
first=$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status")
for i in $(seq 1 20); do wait_for "$changes/change-$i.png" "$pid"; done
sleep 3
last=$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status")
python3 -c "import sys; a, b = int(sys.argv[1]), int(sys.argv[2]); print(f'20 page changes: resident {a / 1024:.0f} MB before, {b / 1024:.0f} MB after ({(b - a) / a * 100:+.1f} %)')" "$first" "$last"
stop "$pid"
echo "load average $(cut -d' ' -f1-3 /proc/loadavg)"
