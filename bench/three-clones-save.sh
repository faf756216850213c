#!/usr/bin/env bash
# Makes a data folder whose save opens all three arm machines (player level 9, tutorial done), so
# the hub trains three clones with coin pop-ups, and keeps the player in the hub; prints the folder. The frame and memory scripts
# measure the same scene from it.
#   bash bench/three-clones-save.sh GAME
set -euo pipefail
game="$1"
folder="$(mktemp -d)"
xvfb-run -a "$game" --frames 1 --data-dir "$folder" >/dev/null 2>&1
python3 - "$folder/save.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
# The tournament waits out its cooldown (a fight end stamped in the future counts as one that has
# just ended): free, it draws the built-in player into the ring within 130 frames, and the run
# would measure the fight instead of the hub.
for key, kind, value in (("levelPlayer", "int", 9), ("CurrentTut", "int", 6),
                         ("fight", "int", 0), ("fightEnd", "string", "2099-01-01 00:00:00")):
    db.execute("insert into saved_values(key, type, value) values(?, ?, ?) "
               "on conflict(key) do update set type = excluded.type, value = excluded.value", (key, kind, value))
db.commit()
PY
echo "$folder"
