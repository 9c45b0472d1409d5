#!/usr/bin/env bash
# Plays the whole game headless for a month (30 days unless told) with the scripted player, from a first launch on a
# fresh save folder, then launches it again on that folder; prints what was done, the pools, the readback and the
# memory after day 3 and at the end, and exits 1 when a check fails. CAMPFIRE_MONTH_TRACE=1 also lists every step
# the player takes. Usage: scripts/month-play.sh [days]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dotnet build "$root/bench/Campfire.Bench" -c Release -v quiet -nologo
dotnet "$root/bench/Campfire.Bench/bin/Release/net10.0/Campfire.Bench.dll" month "${1:-30}"
