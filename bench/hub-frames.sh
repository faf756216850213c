#!/usr/bin/env bash
# Frame time of the real hub beside a minimal raylib scene (bench/CloneGym.Probe: 150 lit cubes,
# 30 labels), both drawn at the same size under Xvfb with software OpenGL and both reporting with
# --stats. The hub trains three clones with coin pop-ups (a save whose player level opens all
# three arm machines). Hub and probe run in turn, three times at each size, so every ratio is
# taken in one run on the same machine. The hub's run starts with the player walking from the
# plaza into the arms zone (the camera follows, so the scenery is drawn afresh) before the clones
# train under a still view: --stats also prints the still and the moving frames apart. With
# NATIVE=1 the hub is the natively compiled build (bench/native-build.sh) instead of the built one.
#   bash bench/hub-frames.sh [FRAMES] [SIZE ...]      e.g. bash bench/hub-frames.sh 900 540x960
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-900}"
shift || true
sizes=("$@")
[ ${#sizes[@]} -eq 0 ] && sizes=(540x960 1080x1920)
dotnet build -c Release src/CloneGym.Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/CloneGym.Probe -v q -nologo >/dev/null
game=src/CloneGym.Desktop/bin/Release/net10.0/CloneGym.Desktop
[ "${NATIVE:-}" = 1 ] && game="$(bash bench/native-build.sh)"
probe=bench/CloneGym.Probe/bin/Release/net10.0/CloneGym.Probe

three="$(bash bench/three-clones-save.sh "$game")"

# Prints "median p95" of a --stats line.
figures() { sed -nE 's/.*median ([0-9.]+) ms, p95 ([0-9.]+) ms.*/\1 \2/p'; }

for size in "${sizes[@]}"; do
    w="${size%x*}"
    h="${size#*x}"
    screen="-screen 0 $((w + 64))x$((h + 64))x24"
    echo "== $size, $frames frames, three clones training with pop-ups (autoplay)"
    for rep in 1 2 3; do
        save="$(mktemp -d)"
        cp "$three"/save.db* "$save"/
        hub_out="$(xvfb-run -a -s "$screen" "$game" --frames "$frames" --size "$size" --stats --autoplay --data-dir "$save" 2>/dev/null | grep -E "fps|per frame|view still")"
        probe_out="$(xvfb-run -a -s "$screen" "$probe" --frames "$frames" --size "$size" 2>/dev/null | grep fps)"
        read -r hub_median hub_p95 <<<"$(figures <<<"$hub_out")"
        read -r probe_median _ <<<"$(figures <<<"$probe_out")"
        echo "run $rep"
        echo "  hub:   ${hub_out//$'\n'/$'\n'         }"
        echo "  probe: $probe_out"
        awk -v hm="$hub_median" -v hp="$hub_p95" -v pm="$probe_median" \
            'BEGIN { printf "  hub median / probe median %.2fx, hub p95 / hub median %.2fx\n", hm / pm, hp / hm }'
    done
done
