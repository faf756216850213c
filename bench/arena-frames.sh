#!/usr/bin/env bash
# Frame rate of an arena with forty bots beside the hub's, both drawn at 540x960 under Xvfb
# (software OpenGL), as the game itself reports it with --stats. The arena should keep up.
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-900}"
dotnet build -c Release src/CloneGym.Desktop -v q -nologo >/dev/null
run() {
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run -c Release --no-build --project src/CloneGym.Desktop -- \
        --frames "$frames" --stats --data-dir "$(mktemp -d)" "$@" 2>/dev/null | grep -E "fps|per frame"
}

echo "hub at the start:"
run
echo "arena with forty bots:"
run --scene ArenaLook
