#!/usr/bin/env bash
# Measures the published Linux game against a plain MonoGame window drawing the same frames
# (bench/PlainWindow), against `dotnet run`, and optionally against other builds and start-up
# settings, side by side: every level at every window size is played with --measure-frames by each
# build in turn, round after round, so that a busy moment of the machine falls on all of them alike.
# Prints min / median over the runs of each figure, and the machine's load average per round.
set -euo pipefail

usage() {
    cat <<USAGE
usage: tools/measure-release.sh [--runs N] [--frames N] [--window WxH[,WxH...]] [--settings]
                                [--also NAME=FOLDER]... [--no-dotnet-run] [LEVEL...]

--runs N          rounds of runs (default 5)
--frames N        played frames per run (default 600)
--window WxH,...  window sizes (default 540x960)
--settings        also measure the start-up settings one by one (plain publish, ReadyToRun one
                  image per assembly, with and without tiered PGO, without the call-counting
                  delay, without tiered compilation)
--also NAME=DIR   also measure the published game in DIR (another commit's publish folder)
--no-dotnet-run   leave out the plain build started with dotnet run
LEVEL             scenes to play (default: the first tier of each of the six kinds)

Each run of the shipped build also writes its last frame (--frame-file); the plain window then
draws that frame as many times, so every row of the shipped build has its own anchor. The start
to a PNG of the first frame (--screenshot --after-frames 1) is timed by the wall clock once per
build, level and round at the first size.
USAGE
}

root=$(cd "$(dirname "$0")/.." && pwd)
# shellcheck source=tools/lib/publish-common.sh
source "$root/tools/lib/publish-common.sh"
runs=5
frames=600
sizes=540x960
settings=false
dotnet_run=true
levels=()
also=()
while [ $# -gt 0 ]; do
    case "$1" in
        --runs) runs=$2; shift 2 ;;
        --frames) frames=$2; shift 2 ;;
        --window) sizes=$2; shift 2 ;;
        --settings) settings=true; shift ;;
        --also) also+=("$2"); shift 2 ;;
        --no-dotnet-run) dotnet_run=false; shift ;;
        -h|--help) usage; exit 0 ;;
        -*) echo "measure-release.sh: unknown option $1" >&2; usage >&2; exit 2 ;;
        *) levels+=("$1"); shift ;;
    esac
done
[ ${#levels[@]} -gt 0 ] || levels=(one_point_rotation two_point_rotation triangle_rotation cube_install cube_rotation same_or_mirrored)
IFS=',' read -r -a windows <<<"$sizes"

work=$(mktemp -d)
xvfb_pid=""
cleanup() {
    [ -z "$xvfb_pid" ] || kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

project="$root/src/Turnwise.Desktop"
echo "Building the plain build and the published ones..." >&2
if $dotnet_run; then
    dotnet build -nologo -v q -c Release "$project" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
fi
publish() {
    publish_clean "$project" linux-x64 "$work/$1" "$work/$1.log" -v q "${@:2}"
}
publish shipped
publish_clean "$root/bench/PlainWindow" linux-x64 "$work/plain-window" "$work/plain-window.log" -v q
if $settings; then
    publish plain -p:PublishReadyToRun=false -p:PublishTrimmed=false
    publish separate -p:PublishReadyToRunComposite=false
fi

# One display for every run, tall enough for the largest window.
Xvfb -displayfd 3 -screen 0 1280x2000x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb_pid=$!
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
display=":$(head -n 1 "$work/display")"

# name | environment | program: each build, started with no SDK on the path but for dotnet run.
builds=("published (shipped)||$work/shipped/Turnwise.Desktop")
$dotnet_run && builds+=("dotnet run||dotnet run -c Release --no-build --project $project --")
for entry in "${also[@]}"; do
    builds+=("${entry%%=*}||${entry#*=}/Turnwise.Desktop")
done
if $settings; then
    builds+=("publish, no ReadyToRun, untrimmed|DOTNET_TieredPGO=1 DOTNET_TC_CallCountingDelayMs=100|$work/plain/Turnwise.Desktop"
        "ReadyToRun, one image per assembly||$work/separate/Turnwise.Desktop"
        "ReadyToRun, tiered PGO on|DOTNET_TieredPGO=1 DOTNET_TC_CallCountingDelayMs=100|$work/shipped/Turnwise.Desktop"
        "ReadyToRun, tiered PGO off|DOTNET_TC_CallCountingDelayMs=100|$work/shipped/Turnwise.Desktop"
        "ReadyToRun, no tiered compilation|DOTNET_TieredCompilation=0|$work/shipped/Turnwise.Desktop")
fi
anchor="plain MonoGame window"
# The plain window's texts take the game's Latin faces; the game reads its large Chinese faces only
# for a Chinese text, which the measured English levels do not show.
mapfile -t latin_faces < <(find "$work/shipped/fonts" -name '*.[ot]tf' -size -2M | sort)

# run PROGRAM ENVIRONMENT ARGUMENT...: one run, with PATH and DOTNET_ROOT unset but for dotnet run.
run() {
    local program=$1 environment=$2
    shift 2
    if [[ "$program" == dotnet* ]]; then
        # shellcheck disable=SC2086 # the command's words are split on purpose
        DISPLAY=$display $program "$@"
    else
        # shellcheck disable=SC2086
        env -u PATH -u DOTNET_ROOT DISPLAY="$display" $environment "$program" "$@"
    fi
}

results="$work/results"
: >"$results"
for round in $(seq "$runs"); do
    echo "round $round of $runs: load average $(cut -d' ' -f1-3 /proc/loadavg)" >&2
    for window in "${windows[@]}"; do
        for level in "${levels[@]}"; do
            for build in "${builds[@]}"; do
                IFS='|' read -r name environment program <<<"$build"
                data=$(mktemp -d -p "$work")
                arguments=(--scene "$level" --window "$window" --data-dir "$data" --measure-frames "$frames" --press-start --bare)
                [ "$name" != "published (shipped)" ] || arguments+=(--frame-file "$work/frame")
                line=$(run "$program" "$environment" "${arguments[@]}" | grep '^Frame measurement' || true)
                rm -rf "$data"
                [ -n "$line" ] || { echo "no figures from $name on $level at $window in round $round" >&2; continue; }
                echo "$name|$window|$level|$line" >>"$results"
                if [ "$name" = "published (shipped)" ]; then
                    line=$(run "$work/plain-window/PlainWindow" "" "$work/frame" "$frames" "${latin_faces[@]}" | grep '^Frame measurement' || true)
                    [ -n "$line" ] && echo "$anchor|$window|$level|$line" >>"$results"
                fi
            done
        done
    done
    for level in "${levels[@]}"; do
        for build in "${builds[@]}"; do
            IFS='|' read -r name environment program <<<"$build"
            data=$(mktemp -d -p "$work")
            started=$(date +%s%N)
            run "$program" "$environment" --scene "$level" --window "${windows[0]}" --data-dir "$data" --screenshot "$data/first.png" --after-frames 1 >/dev/null 2>&1 || true
            ended=$(date +%s%N)
            [ -s "$data/first.png" ] && echo "$name|${windows[0]}|$level|PNG: png-ms=$(((ended - started) / 1000000))" >>"$results"
            rm -rf "$data"
        done
    done
done
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)" >&2

# table KEY... : one row per build, size and level with min / median of each field over the runs.
summarise() {
    awk -F'|' -v keys="$1" -v prefix="$2" '
        function field(line, key,    at, rest) {
            at = index(line, " " key "=")
            if (at == 0) return ""
            rest = substr(line, at + length(key) + 2)
            sub(/ .*/, "", rest)
            return rest + 0
        }
        function summary(values, n,    i, j, t) {
            if (n == 0) return "–"
            for (i = 2; i <= n; i++)
                for (j = i; j > 1 && values[j - 1] > values[j]; j--) { t = values[j]; values[j] = values[j - 1]; values[j - 1] = t }
            return sprintf("%s / %s", values[1], n % 2 ? values[(n + 1) / 2] : (values[n / 2] + values[n / 2 + 1]) / 2)
        }
        BEGIN { count = split(keys, key, " ") }
        index($4, prefix) == 1 {
            row = $1 "|" $2 "|" $3
            if (!(row in runs)) order[++rows] = row
            n = ++runs[row]
            for (k = 1; k <= count; k++) { v = field(" " substr($4, length(prefix) + 1), key[k]); if (v != "") { m = ++seen[row, k]; value[row, k, m] = v } }
        }
        END {
            for (r = 1; r <= rows; r++) {
                split(order[r], part, "|")
                line = "| " part[1] " | " part[2] " | " part[3]
                for (k = 1; k <= count; k++) {
                    delete values
                    for (m = 1; m <= seen[order[r], k]; m++) values[m] = value[order[r], k, m]
                    line = line " | " summary(values, seen[order[r], k] + 0)
                }
                print line " | " runs[order[r]] " |"
            }
        }' "$results"
}
echo "| Build | Window | Level | first frame ms | frames 1-30 median ms | frames 1-90 max ms | game median ms | bare median ms | ratio to bare | peak MiB | runs |"
echo "|---|---|---|---:|---:|---:|---:|---:|---:|---:|---:|"
summarise "first-frame-ms f1-30-median-ms f1-90-max-ms median-ms bare-median-ms ratio peak-mb" "Frame measurement:"
echo
echo "| Build | Window | Level | start to the first frame's PNG ms | runs |"
echo "|---|---|---|---:|---:|"
summarise "png-ms" "PNG:"
echo
echo "Game frame against the plain window, per run (the shipped build's median over the anchor's):"
echo
echo "| Window | Level | game / plain window (min / median) | runs |"
echo "|---|---|---:|---:|"
awk -F'|' -v anchor="$anchor" '
    function median(line,    rest) { rest = substr(line, index(line, " median-ms=") + 11); sub(/ .*/, "", rest); return rest + 0 }
    $1 == "published (shipped)" && index($4, "Frame measurement:") == 1 { game[$2 "|" $3, ++g[$2 "|" $3]] = median($4); if (!(($2 "|" $3) in seen)) { seen[$2 "|" $3]; order[++rows] = $2 "|" $3 } }
    $1 == anchor { plain[$2 "|" $3, ++p[$2 "|" $3]] = median($4) }
    END {
        for (r = 1; r <= rows; r++) {
            row = order[r]; n = 0
            for (i = 1; i <= g[row] && i <= p[row]; i++) ratio[++n] = game[row, i] / plain[row, i]
            for (i = 2; i <= n; i++) for (j = i; j > 1 && ratio[j - 1] > ratio[j]; j--) { t = ratio[j]; ratio[j] = ratio[j - 1]; ratio[j - 1] = t }
            split(row, part, "|")
            if (n == 0) { printf "| %s | %s | – | 0 |\n", part[1], part[2]; continue }
            printf "| %s | %s | %.2f / %.2f | %d |\n", part[1], part[2], ratio[1], n % 2 ? ratio[(n + 1) / 2] : (ratio[n / 2] + ratio[n / 2 + 1]) / 2, n
        }
    }' "$results"
