#!/usr/bin/env bash
# Runs the game and the bare window in turn (game, bare, game, bare, ...) on one screen of the
# game, each under its own virtual display with software GL, and prints both sides' --stats
# figures as medians over the runs and their ratio game / bare. The bare window gets the
# sprites of the game's last frame and fills as many views of pixels as the game's median.
#
# usage: bench/pair-runs.sh SCREEN [RUNS] [WIDTHxHEIGHT]
#   SCREEN  intro     the boot screen and the story intro (a first launch's saved data)
#           menu      the main menu
#           chapters  the main menu, then Play opens the chapter panel
#   RUNS    pairs to run (default 5)
#   WIDTHxHEIGHT  the window is resized to this size 1.5 s in (default: stays 540x960)
# GAME and BARE name the two programs (defaults: the published game in bench/out/game and
# the bare window's Release build); CACHE is the art cache folder, kept between runs, so the
# first pair is a first start and the others later starts (default: a new folder).
set -uo pipefail
cd "$(dirname "$0")/.."
screen=${1:?usage: bench/pair-runs.sh intro|menu|chapters [RUNS] [WIDTHxHEIGHT]}
runs=${2:-5}
size=${3:-}
game=${GAME:-bench/out/game/GlowStory}
bare=${BARE:-bench/BareWindow/bin/Release/net10.0/BareWindow}
cache=${CACHE:-$(mktemp -d)}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

case $screen in
    intro) frames=300 saved='' ;;
    menu) frames=300 saved='{"tutorial_menu":{"int":1},"handIndicator":{"int":0},"PlayerName":{"text":"Mia"}}' ;;
    chapters) frames=400 saved='{"tutorial_menu":{"int":1},"handIndicator":{"int":0},"PlayerName":{"text":"Mia"}}' ;;
    *) echo "unknown screen $screen" >&2; exit 2 ;;
esac

# One run of a program on a display of its own; window actions follow the game's clock.
run() {
    local out=$1 title=$2; shift 2
    local display=:$((200 + RANDOM % 500)) data
    data=$(mktemp -d)
    mkdir -p "$data/glowstory"
    [ -n "$saved" ] && echo "$saved" > "$data/glowstory/prefs.json"
    Xvfb "$display" -screen 0 2400x2400x24 > /dev/null 2>&1 &
    local xvfb=$!
    sleep 0.5
    DISPLAY=$display XDG_DATA_HOME=$data XDG_CACHE_HOME=$cache LIBGL_ALWAYS_SOFTWARE=1 "$@" > "$out" 2>&1 &
    local program=$!
    sleep 1.5
    local window
    window=$(DISPLAY=$display xdotool search --name "$title" | head -1)
    if [ -n "$size" ] && [ -n "$window" ]; then DISPLAY=$display xdotool windowsize "$window" "${size%x*}" "${size#*x}"; fi
    if [ "$screen" = chapters ] && [ "$title" = "Glow Story" ]; then
        sleep 2
        # Play sits at (270, 713) of the 540 x 960 view; a resized window scales it.
        local k=1
        [ -n "$size" ] && k=$(awk -v w="${size%x*}" 'BEGIN { print w / 540 }')
        DISPLAY=$display xdotool mousemove --window "$window" "$(awk -v k="$k" 'BEGIN { print int(270 * k) }')" \
            "$(awk -v k="$k" 'BEGIN { print int(713 * k) }')" mousedown 1 sleep 0.1 mouseup 1
    fi
    wait "$program"
    kill "$xvfb"
    rm -rf "$data"
}

# The figures of one --stats print, one per line: name value.
figures() {
    awk '
        /^update\+draw ms:/ { print "median_ms", $6; print "p99_ms", $8 }
        /^worst frame after the first ms:/ { print "worst_after_first_ms", $NF }
        /^draw calls per frame:/ { print "draw_calls_median", $6; print "draw_calls_max", $8 }
        /^startup to first frame ms:/ { print "startup_ms", $NF }
        /^peak resident MB:/ { print "peak_MB", $NF }
        /^views of pixels filled per frame:/ { print "views_median", $8 }
        /^frame thread bytes allocated per frame after the first:/ { print "alloc_median_B", $11 }
        /last frame:/ { match($0, /last frame: [0-9]+ draw items, [0-9]+ of them sprites/); split(substr($0, RSTART, RLENGTH), w, " "); print "sprites", w[6] }
    ' "$1"
}

for i in $(seq 1 "$runs"); do
    run "$work/game$i.txt" "Glow Story" "$game" --frames "$frames" --stats
    sprites=$(figures "$work/game$i.txt" | awk '$1 == "sprites" { print $2 }')
    views=$(figures "$work/game$i.txt" | awk '$1 == "views_median" { print $2 }')
    run "$work/bare$i.txt" "Bare window" "$bare" --sprites "${sprites:-20}" ${views:+--views "$views"} --frames "$frames" --stats
    figures "$work/game$i.txt" | sed "s/^/game $i /" >> "$work/all"
    figures "$work/bare$i.txt" | sed "s/^/bare $i /" >> "$work/all"
done

echo "screen $screen${size:+ at $size}, $runs pairs; medians over the runs; ratio game / bare"
awk '
    { v[$1, $3, ++n[$1, $3]] = $4; names[$3] = 1 }
    function median(side, name,   k, m, a, i, j, t) {
        m = n[side, name]; if (m == 0) return "";
        for (i = 1; i <= m; i++) a[i] = v[side, name, i];
        for (i = 1; i <= m; i++) for (j = i + 1; j <= m; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
        return (m % 2) ? a[(m + 1) / 2] : (a[m / 2] + a[m / 2 + 1]) / 2
    }
    END {
        split("median_ms p99_ms worst_after_first_ms draw_calls_median draw_calls_max startup_ms peak_MB sprites views_median alloc_median_B", order, " ")
        printf "%-22s %10s %10s %8s\n", "figure", "game", "bare", "ratio"
        for (k = 1; k <= 10; k++) {
            g = median("game", order[k]); b = median("bare", order[k])
            printf "%-22s %10s %10s %8s\n", order[k], g, b, (b > 0 ? sprintf("%.2f", g / b) : "")
        }
        # The very first start is the first pair alone.
        printf "%-22s %10s %10s %8s\n", "startup_ms first run", v["game", "startup_ms", 1], v["bare", "startup_ms", 1], (v["bare", "startup_ms", 1] > 0 ? sprintf("%.2f", v["game", "startup_ms", 1] / v["bare", "startup_ms", 1]) : "")
    }
' "$work/all"
