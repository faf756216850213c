#!/usr/bin/env bash
# An arena with forty bots, its frame rate beside the hub's.
exec bash "$(dirname "$0")/scene-frames.sh" ArenaLook "${1:-900}"
