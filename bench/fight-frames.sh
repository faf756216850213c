#!/usr/bin/env bash
# The tournament fight's frame rate beside the hub's: from the countdown into the first blows.
exec bash "$(dirname "$0")/scene-frames.sh" TempFightingScene "${1:-900}"
