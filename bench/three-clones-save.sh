#!/usr/bin/env bash
# Makes a data folder whose save opens all three arm machines (player level 9, tutorial done), so
# the hub trains three clones with coin pop-ups; prints the folder. The frame and memory scripts
# measure the same scene from it.
#   bash bench/three-clones-save.sh GAME
set -euo pipefail
game="$1"
folder="$(mktemp -d)"
xvfb-run -a "$game" --frames 1 --data-dir "$folder" >/dev/null 2>&1
python3 - "$folder/save.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
for key, value in (("levelPlayer", 9), ("CurrentTut", 6)):
    db.execute("insert into saved_values(key, type, value) values(?, 'int', ?) "
               "on conflict(key) do update set type = excluded.type, value = excluded.value", (key, value))
db.commit()
PY
echo "$folder"
