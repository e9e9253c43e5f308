#!/usr/bin/env bash
# Measures the published Linux game against `dotnet run` and each start-up setting against the
# others, side by side in one session: every level is played with --measure-frames by each build in
# turn, round after round, so that a busy moment of the machine falls on all of them alike.
# Prints one table row per build and level: min / median over the runs of the start to the first
# frame, the played frame's median and the ratio to the bare loop.
set -euo pipefail

usage() {
    cat <<USAGE
usage: tools/measure-release.sh [--runs N] [--frames N] [--window WxH] [--settings] [LEVEL...]

--runs N      rounds of runs (default 5)
--frames N    played frames per run (default 600)
--window WxH  window size (default 540x960)
--settings    also measure the start-up settings one by one (plain publish, ReadyToRun one image
              per assembly, with and without tiered PGO, without the call-counting delay, without
              tiered compilation)
LEVEL         scenes to play (default: every level)
USAGE
}

root=$(cd "$(dirname "$0")/.." && pwd)
# shellcheck source=tools/lib/publish-common.sh
source "$root/tools/lib/publish-common.sh"
runs=5
frames=600
window=540x960
settings=false
levels=()
while [ $# -gt 0 ]; do
    case "$1" in
        --runs) runs=$2; shift 2 ;;
        --frames) frames=$2; shift 2 ;;
        --window) window=$2; shift 2 ;;
        --settings) settings=true; shift ;;
        -h|--help) usage; exit 0 ;;
        -*) echo "measure-release.sh: unknown option $1" >&2; usage >&2; exit 2 ;;
        *) levels+=("$1"); shift ;;
    esac
done
[ ${#levels[@]} -gt 0 ] || levels=(one_point_rotation two_point_rotation triangle_rotation cube_install cube_rotation)

work=$(mktemp -d)
xvfb_pid=""
cleanup() {
    [ -z "$xvfb_pid" ] || kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

project="$root/src/Turnwise.Desktop"
echo "Building the plain build and the published ones..." >&2
dotnet build -nologo -v q -c Release "$project" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
publish() {
    publish_clean "$project" linux-x64 "$work/$1" "$work/$1.log" -v q "${@:2}"
}
publish shipped
if $settings; then
    publish plain -p:PublishReadyToRun=false -p:PublishTrimmed=false
    publish separate -p:PublishReadyToRunComposite=false
fi

# One display for every run.
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb_pid=$!
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
display=":$(head -n 1 "$work/display")"

# name | environment | program: each build, started with no SDK on the path but for dotnet run.
builds=("dotnet run||dotnet run -c Release --no-build --project $project --"
    "published (shipped)||$work/shipped/Turnwise.Desktop")
if $settings; then
    builds+=("publish, no ReadyToRun, untrimmed|DOTNET_TieredPGO=1 DOTNET_TC_CallCountingDelayMs=100|$work/plain/Turnwise.Desktop"
        "ReadyToRun, one image per assembly||$work/separate/Turnwise.Desktop"
        "ReadyToRun, tiered PGO on|DOTNET_TieredPGO=1 DOTNET_TC_CallCountingDelayMs=100|$work/shipped/Turnwise.Desktop"
        "ReadyToRun, tiered PGO off|DOTNET_TC_CallCountingDelayMs=100|$work/shipped/Turnwise.Desktop"
        "ReadyToRun, no tiered compilation|DOTNET_TieredCompilation=0|$work/shipped/Turnwise.Desktop")
fi

results="$work/results"
: >"$results"
for round in $(seq "$runs"); do
    for level in "${levels[@]}"; do
        for build in "${builds[@]}"; do
            IFS='|' read -r name environment program <<<"$build"
            data=$(mktemp -d -p "$work")
            arguments=(--scene "$level" --window "$window" --data-dir "$data" --measure-frames "$frames" --press-start --bare)
            if [[ "$program" == dotnet* ]]; then
                # shellcheck disable=SC2086 # the command's words are split on purpose
                line=$(DISPLAY=$display $program "${arguments[@]}" | grep '^Frame measurement' || true)
            else
                # shellcheck disable=SC2086
                line=$(env -u PATH -u DOTNET_ROOT DISPLAY="$display" $environment "$program" "${arguments[@]}" | grep '^Frame measurement' || true)
            fi
            rm -rf "$data"
            [ -n "$line" ] || { echo "no figures from $name on $level in round $round" >&2; continue; }
            echo "$name|$level|$line" >>"$results"
        done
    done
    echo "round $round of $runs done" >&2
done

echo "| Build | Level | first frame ms (min / median) | game median ms (min / median) | ratio (min / median) | runs |"
echo "|---|---|---:|---:|---:|---:|"
for level in "${levels[@]}"; do
    for build in "${builds[@]}"; do
        IFS='|' read -r name _ _ <<<"$build"
        awk -F'|' -v name="$name" -v level="$level" '
            function field(line, key,    at, rest) {
                at = index(line, " " key "=")
                rest = substr(line, at + length(key) + 2)
                sub(/ .*/, "", rest)
                return rest + 0
            }
            function summary(values, n,    i, j, t) {
                for (i = 2; i <= n; i++)
                    for (j = i; j > 1 && values[j - 1] > values[j]; j--) { t = values[j]; values[j] = values[j - 1]; values[j - 1] = t }
                return sprintf("%s / %s", values[1], n % 2 ? values[(n + 1) / 2] : (values[n / 2] + values[n / 2 + 1]) / 2)
            }
            $1 == name && $2 == level {
                n++
                first[n] = field($3, "first-frame-ms"); game[n] = field($3, "median-ms"); ratio[n] = field($3, "ratio")
            }
            END {
                if (n == 0) { printf "| %s | %s | no runs | | | 0 |\n", name, level; exit }
                printf "| %s | %s | %s | %s | %s | %d |\n", name, level, summary(first, n), summary(game, n), summary(ratio, n), n
            }' "$results"
    done
done
