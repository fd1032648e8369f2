#!/usr/bin/env bash
# Measures what a person's game costs in a window that is focused, in the background and minimised: 30 s
# each, read from ps as the process's CPU time. Needs Xvfb, a window manager (openbox, for focus and
# minimising), xdotool, xmessage (the other window that takes the focus) and a built host. Run it as
#   xvfb-run -a -s "-screen 0 1280x1024x24" bash bench/window-idle-cpu.sh [extra host options]
set -euo pipefail
cd "$(dirname "$0")/.."
host=src/RingBrawl.Desktop/bin/Debug/net10.0/RingBrawl.Desktop.dll
data=$(mktemp -d)
seconds=30

openbox >/dev/null 2>&1 &
wm=$!
sleep 1
dotnet "$host" --data-dir "$data" --mute "$@" >/dev/null 2>&1 &
game=$!
trap 'kill $game $wm ${other:-} 2>/dev/null || true; rm -rf "$data"' EXIT
window=$(xdotool search --sync --onlyvisible --pid "$game" --name RingBrawl | head -n 1)
sleep 5

# Start the bout with a click, as a person would, and let the camera rise.
xdotool mousemove --window "$window" 270 700 click 1
sleep 4

# ps reads whole seconds; the same counters in clock ticks come from /proc (user plus system time).
ticks=$(getconf CLK_TCK)
cpu() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }
measure() {
    local before after
    ps -o pid=,pcpu=,times=,comm= -p "$game" | sed 's/^/  ps before: /'
    before=$(cpu)
    sleep "$seconds"
    after=$(cpu)
    ps -o pid=,pcpu=,times=,comm= -p "$game" | sed 's/^/  ps after:  /'
    awk -v a="$before" -v b="$after" -v s="$seconds" -v t="$ticks" -v what="$1" \
        'BEGIN { printf "%-11s %5.1f %% of one core (%.2f s of CPU in %d s)\n", what, 100 * (b - a) / t / s, (b - a) / t, s }'
}

xdotool windowactivate --sync "$window"
measure focused

xmessage -geometry 200x100+900+10 "another window" 2>/dev/null &
other=$!
xdotool search --sync --onlyvisible --class xmessage windowactivate --sync
measure unfocused

xdotool windowactivate --sync "$window"
xdotool windowminimize --sync "$window"
measure minimised
