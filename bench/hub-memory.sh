#!/usr/bin/env bash
# Peak resident memory and start-up of the built hub, measured from outside with /usr/bin/time -v
# under Xvfb, beside the minimal raylib program (bench/CloneGym.Probe) as the floor this machine
# gives. The hub trains three clones with coin pop-ups (the save bench/three-clones-save.sh makes,
# as hub-frames.sh uses). A counted frame is one step of the game's clock, and the hub asks for
# 45 frames a second, so 27000 frames are ten minutes of play. Where a C compiler is at hand, the
# natively compiled build (bench/native-build.sh) runs the same frames from the same save.
#   bash bench/hub-memory.sh [FRAMES]      e.g. bash bench/hub-memory.sh 1800, or 27000 for ten minutes
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1800}"
dotnet build -c Release src/CloneGym.Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/CloneGym.Probe -v q -nologo >/dev/null
game=src/CloneGym.Desktop/bin/Release/net10.0/CloneGym.Desktop
probe=bench/CloneGym.Probe/bin/Release/net10.0/CloneGym.Probe
screen="-screen 0 604x1024x24"
builds=("built program:$game")
if command -v clang >/dev/null 2>&1 || command -v gcc >/dev/null 2>&1; then
    builds+=("natively compiled:$(bash bench/native-build.sh)")
else
    echo "(no C compiler here: the natively compiled build is left out)"
fi

three="$(bash bench/three-clones-save.sh "$game")"

for build in "${builds[@]}"; do
    name="${build%%:*}"
    program="${build#*:}"
    save="$(mktemp -d)"
    cp "$three"/save.db* "$save"/
    echo "== $name: peak resident memory, $frames frames ($((frames / 45 / 60)) min $((frames / 45 % 60)) s of play) at 540x960, three clones training (autoplay)"
    xvfb-run -a -s "$screen" /usr/bin/time -v "$program" --frames "$frames" --size 540x960 --stats --autoplay --data-dir "$save" 2>&1 \
        | grep -E "Maximum resident|Elapsed|fps|start-up|heap"
done
echo "== the probe beside it, 600 frames"
xvfb-run -a -s "$screen" /usr/bin/time -v "$probe" --frames 600 --size 540x960 2>&1 | grep -E "Maximum resident"

echo "== start, first frame and exit (--frames 1), three times"
for rep in 1 2 3; do
    for build in "${builds[@]}"; do
        fresh="$(mktemp -d)"
        xvfb-run -a /usr/bin/time -f "  ${build%%:*}: %e s, peak %M KB" "${build#*:}" --frames 1 --stats --data-dir "$fresh" 2>&1 | grep -E "^  |start-up"
    done
done
