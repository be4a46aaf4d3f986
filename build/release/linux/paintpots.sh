#!/bin/sh
# The game lives in /usr/lib/paintpots, beside its assets and raylib.
exec /usr/lib/paintpots/Paintpots "$@"
