#!/usr/bin/env bash
# Publishes the natively compiled game (no JIT: the README's leanest build) into bench/native and
# prints the program's path. Needs a C compiler and linker (clang or gcc) besides the .NET SDK.
#   bash bench/native-build.sh
set -euo pipefail
cd "$(dirname "$0")/.."
out=bench/native
# The build's own messages go to stderr, so that a failure is told and stdout is the path alone.
dotnet publish src/CloneGym.Desktop -c Release -p:PublishAot=true -o "$out" -v q -nologo >&2
echo "$out/CloneGym.Desktop"
