#!/usr/bin/env bash
# Peak resident memory and start-up of the built hub, measured from outside with /usr/bin/time -v
# under Xvfb. The hub trains three clones with coin pop-ups (the save bench/three-clones-save.sh makes, as hub-frames.sh uses).
#   bash bench/hub-memory.sh [FRAMES]      e.g. bash bench/hub-memory.sh 1800
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1800}"
dotnet build -c Release src/CloneGym.Desktop -v q -nologo >/dev/null
game=src/CloneGym.Desktop/bin/Release/net10.0/CloneGym.Desktop

three="$(bash bench/three-clones-save.sh "$game")"

echo "== peak resident memory, $frames frames at 540x960, three clones training (autoplay)"
xvfb-run -a -s "-screen 0 604x1024x24" /usr/bin/time -v "$game" --frames "$frames" --size 540x960 --stats --autoplay --data-dir "$three" 2>&1 \
    | grep -E "Maximum resident|Elapsed|fps"

echo "== start, first frame and exit (--frames 1), three times"
for rep in 1 2 3; do
    fresh="$(mktemp -d)"
    xvfb-run -a /usr/bin/time -f "  built program: %e s, peak %M KB" "$game" --frames 1 --data-dir "$fresh" 2>&1 | grep "built program"
done
