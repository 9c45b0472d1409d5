#!/usr/bin/env bash
# Plays the camp headless for many game days (512 unless told) on a fresh save folder and compares the memory after
# day 10 with the memory at the end; exits 1 when the end is more than 5 % above. CAMPFIRE_CENSUS=1 also lists the
# kinds of behaviour that grew in number. Usage: scripts/long-play-memory.sh [days] [speed]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dotnet build "$root/bench/Campfire.Bench" -c Release -v quiet -nologo
dotnet "$root/bench/Campfire.Bench/bin/Release/net10.0/Campfire.Bench.dll" long-play "${1:-512}" "${2:-20}"
