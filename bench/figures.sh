#!/usr/bin/env bash
# Produces every start-up, window and frame figure of the README in one run. Needs a display:
#   xvfb-run -a -s "-screen 0 1920x1080x24" bash bench/figures.sh [BASELINE_PROGRAM]
# BASELINE_PROGRAM, when given, is another build of the game (for example of an older commit) whose
# fruit-game bytes are measured in the same run, for a before/after comparison.
set -euo pipefail
cd "$(dirname "$0")/.."
baseline=${1:-}

dotnet build -c Release -v q -nologo src/Desktop >/dev/null
dotnet build -c Release -v q -nologo bench/RawWindow >/dev/null
game=src/Desktop/bin/Release/net10.0/PantryOuting
raw=bench/RawWindow/bin/Release/net10.0/RawWindow
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Seconds of wall time for one command.
seconds() { local t0 t1; t0=$(date +%s.%N); "$@" >/dev/null 2>&1; t1=$(date +%s.%N); echo "$t1 - $t0" | bc -l; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
stat() { grep -oE "$1" | head -1; }

echo "== window start to quit, --frames 120 (median of 5, fresh preferences each time)"
for i in 1 2 3 4 5; do seconds "$game" --prefs "$work/p$i.json" --frames 120; done | median > "$work/game"
for i in 1 2 3 4 5; do seconds "$raw" --frames 120; done | median > "$work/raw"
printf 'game %.3f s / raw %.3f s = %.2f\n' "$(cat "$work/game")" "$(cat "$work/raw")" "$(echo "$(cat "$work/game") / $(cat "$work/raw")" | bc -l)"

echo "== multisampling, the raw program unpaced, 600 frames"
"$raw" --unpaced --frames 600
"$raw" --unpaced --frames 600 --msaa
echo "== window captures with and without multisampling (fixed step, fruit game under its demo, frame 400)"
for m in "" --msaa; do
    "$game" --fixed-step --scene MiniGameFruitSlice --demo --seed 3 --prefs "$work/cap.json" --frames 400 $m \
        --window-capture "$work/capture$m.png" >/dev/null 2>&1
done
echo "pixels that differ: $(compare -metric AE "$work/capture.png" "$work/capture--msaa.png" null: 2>&1) of $(identify -format '%[fx:w*h]' "$work/capture.png")"

echo "== start-up to the hub's first frame (5 runs each; scripted waits: intro 1 s, splash 0.5 s)"
for mode in window headless; do
    flag=(); [[ $mode == headless ]] && flag=(--headless)
    for i in 1 2 3 4 5; do
        "$game" "${flag[@]}" --prefs "$work/s$mode$i.json" --frames 200 --stats 2>/dev/null | grep 'scene "MainScene"'
    done > "$work/start-$mode"
    longest=$(grep -oE 'until then [0-9.]+' "$work/start-$mode" | awk '{ print $3 }' | median)
    worst=$(grep -oE 'until then [0-9.]+' "$work/start-$mode" | awk '{ print $3 }' | sort -g | tail -1)
    shown=$(grep -oE 'shown at [0-9.]+' "$work/start-$mode" | awk '{ print $3 }' | median)
    # Without a window the scripted waits are counted in frames, not real time: nothing to take off.
    waits=1.5; [[ $mode == headless ]] && waits=0
    printf '%s: longest frame before the hub %.1f ms (median) / %.1f ms (worst); hub first shown at %.3f s, less %s s of scripted waits = %.3f s\n' \
        "$mode" "$longest" "$worst" "$shown" "$waits" "$(echo "$shown - $waits" | bc -l)"
done

echo "== fruit game under its demo, bytes per frame over 3,000 frames (--seed 3)"
for prog in ${baseline:+"$baseline"} "$game"; do
    label=$([[ $prog == "$game" ]] && echo now || echo before)
    h=$("$prog" --headless --scene MiniGameFruitSlice --demo --seed 3 --prefs "$work/b.json" --frames 3060 --stats 2>/dev/null | stat 'median [0-9]+ B, mean [0-9.]+ B')
    w=$("$prog" --scene MiniGameFruitSlice --demo --seed 3 --prefs "$work/b.json" --frames 3060 --stats 2>/dev/null | stat 'median [0-9]+ B, mean [0-9.]+ B')
    echo "$label: headless $h; window $w"
done

echo "== every scene with a demo player, 1,200 frames (frame median / p99, wall median / p99, bytes)"
# A scene with a demo player joins the table by its name here.
for scene in MiniGameShopping MiniGameClassification MiniGameMagicPotion MiniGameRoomCleanUp MiniGameFruitSlice MiniGameFoodCollecting; do
    for mode in headless window; do
        flag=(); [[ $mode == headless ]] && flag=(--headless)
        out=$("$game" "${flag[@]}" --scene "$scene" --demo --seed 3 --prefs "$work/d.json" --frames 1200 --stats 2>/dev/null)
        echo "$scene $mode: $(echo "$out" | stat 'frame +median [0-9.]+ ms, p99 [0-9.]+ ms' | sed 's/frame *//') |" \
            "wall $(echo "$out" | stat 'wall +median [0-9.]+ ms, p99 [0-9.]+ ms' | sed 's/wall *//') |" \
            "$(echo "$out" | stat 'median [0-9]+ B, mean [0-9.]+ B')"
    done
done
