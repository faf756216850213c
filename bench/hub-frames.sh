#!/usr/bin/env bash
# Frame rate of the real hub drawn at 540x960 under Xvfb (software OpenGL), as the game itself
# reports it with --stats. The first run stands at the start; the second trains three clones
# with coin pop-ups (a save whose player level opens all three arm machines).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-900}"
dotnet build -c Release src/CloneGym.Desktop -v q -nologo >/dev/null
run() {
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run -c Release --no-build --project src/CloneGym.Desktop -- \
        --frames "$frames" --stats --data-dir "$1" "${@:2}" 2>/dev/null | grep -E "fps|per frame"
}

start="$(mktemp -d)"
echo "hub at the start:"
run "$start"

three="$(mktemp -d)"
run "$three" --frames 1 >/dev/null
python3 - "$three/save.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
for key, value in (("levelPlayer", 9), ("CurrentTut", 6)):
    db.execute("insert into saved_values(key, type, value) values(?, 'int', ?) "
               "on conflict(key) do update set type = excluded.type, value = excluded.value", (key, value))
db.commit()
PY
echo "three clones training with pop-ups (autoplay):"
run "$three" --autoplay
