#!/usr/bin/env bash
# Plays the camp headless for many game days (512 unless told) on a fresh save folder and prints the memory after
# day 10 and at the end. The kept records (log lines, sounds, analytics events, vibrations) fill up to their bounds
# first, so the check compares the end with the first day they are all full (day 10 when they never are); it exits 1
# when the end is more than 5 % above. CAMPFIRE_CENSUS=1 also lists the
# kinds of behaviour that grew in number. Usage: scripts/long-play-memory.sh [days] [speed]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dotnet build "$root/bench/Campfire.Bench" -c Release -v quiet -nologo
dotnet "$root/bench/Campfire.Bench/bin/Release/net10.0/Campfire.Bench.dll" long-play "${1:-512}" "${2:-20}"
