#!/usr/bin/env bash
# Frame rate of a scene beside the hub's, both drawn at 540x960 under Xvfb (software OpenGL), as
# the game itself reports it with --stats. The scene should keep up with the hub.
# Usage: bash bench/scene-frames.sh SCENE [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/.."
scene="$1"
frames="${2:-900}"
dotnet build -c Release src/CloneGym.Desktop -v q -nologo >/dev/null
run() {
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run -c Release --no-build --project src/CloneGym.Desktop -- \
        --frames "$frames" --stats --data-dir "$(mktemp -d)" "$@" 2>/dev/null | grep -E "fps|per frame"
}

echo "hub at the start:"
run
echo "$scene:"
run --scene "$scene"
