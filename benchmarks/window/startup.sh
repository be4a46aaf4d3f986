#!/usr/bin/env bash
# Start-up from outside, under Xvfb: launch → the first page on screen (read off the screen by
# first-shown.py) and the CPU time used by then, for the linux-x64 release compiled NativeAOT, the
# same release compiled ReadyToRun (single file) and a bare raylib program that opens a window
# and draws one frame (benchmarks/BareWindow, NativeAOT). The three take turns, RUNS times (7);
# medians and ratios follow. Then each release idles for RSS_AFTER seconds (60) on its first page,
# side by side on two screens, and its resident memory is read.
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${RUNS:-7}
rss_after=${RSS_AFTER:-60}
here=benchmarks/window
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "startup: publishing (NativeAOT, ReadyToRun, bare raylib)" >&2
dotnet build src/Paintpots -c Release -v quiet -nologo >/dev/null
dotnet publish src/Paintpots -c Release -r linux-x64 -p:DebugType=none -v quiet -nologo -o "$work/aot" >/dev/null
dotnet publish src/Paintpots -c Release -r linux-x64 -p:PublishAot=false -p:DebugType=none -v quiet -nologo -o "$work/r2r" >/dev/null
dotnet publish benchmarks/BareWindow -c Release -r linux-x64 -p:PublishAot=true -p:DebugType=none -v quiet -nologo -o "$work/bare" >/dev/null

# The first page at 1280×720: the page's grey, pot 1's blue label, the pages button's orange.
page_probes=(--probe 470,580,204,204,204 --probe 230,150,120,177,207 --probe 990,665,255,163,56)
bare_probes=(--probe 640,360,40,120,200)

# One timed launch: NAME PROGRAM... ; appends "shown cpu" to $work/times-NAME.
launch() {
  local name=$1; shift
  local probes=("${page_probes[@]}")
  [ "$name" = bare ] && probes=("${bare_probes[@]}")
  rm -rf "$work/data"
  xvfb-run -a -s "-screen 0 1280x720x24 -nolisten tcp" python3 "$here/first-shown.py" "${probes[@]}" -- "$@" \
    | awk '{ print $2, $4 }' >> "$work/times-$name"
}

for r in $(seq "$runs"); do
  launch aot "$work/aot/Paintpots" --data "$work/data"
  launch r2r "$work/r2r/Paintpots" --data "$work/data"
  launch bare "$work/bare/BareWindow"
  echo "startup: run $r: aot $(tail -1 "$work/times-aot"), r2r $(tail -1 "$work/times-r2r"), bare $(tail -1 "$work/times-bare") (shown ms, cpu ms)" >&2
done

python3 - "$work" "$runs" <<'PY'
import statistics, sys
work, runs = sys.argv[1], sys.argv[2]
m = {}
for name in ("aot", "r2r", "bare"):
    rows = [tuple(map(float, line.split())) for line in open(f"{work}/times-{name}")]
    m[name] = (statistics.median(r[0] for r in rows), statistics.median(r[1] for r in rows))
    print(f"{name:5} launch to first shown {m[name][0]:6.0f} ms, CPU by then {m[name][1]:6.0f} ms (medians of {runs})")
print(f"aot / r2r: shown {m['aot'][0] / m['r2r'][0]:.2f}, CPU {m['aot'][1] / m['r2r'][1]:.2f}")
print(f"aot / bare: shown {m['aot'][0] / m['bare'][0]:.2f}; r2r / bare: shown {m['r2r'][0] / m['bare'][0]:.2f}")
PY

# Resident memory after idling on the first page.
idle() {
  local name=$1 program=$2
  mkdir -p "$work/idle-$name"
  xvfb-run -a -s "-screen 0 1280x720x24 -nolisten tcp" sh -c \
    "\"$program\" --data \"$work/idle-$name\" >/dev/null 2>&1 & pid=\$!; sleep $rss_after;
     awk '/^VmRSS/ { printf \"$name resident after ${rss_after} s idle: %.0f MB\\n\", \$2 / 1024 }' /proc/\$pid/status; kill -TERM \$pid; wait \$pid || true"
}
idle aot "$work/aot/Paintpots" &
idle r2r "$work/r2r/Paintpots" &
wait
