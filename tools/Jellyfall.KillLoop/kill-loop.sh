#!/usr/bin/env bash
# Kills a writer of acknowledged counter values with SIGKILL at random moments, N times (default 200), and
# after each kill checks that the settings file passes every start check and holds the last value the writer
# printed (or the one after it: a write can be committed and killed before it is printed).
# Not part of the test run: ./tools/Jellyfall.KillLoop/kill-loop.sh [N]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
kills="${1:-200}"
dotnet build "$here" -c Release -v q -nologo >/dev/null
tool=("dotnet" "$here/bin/Release/net10.0/Jellyfall.KillLoop.dll")
data="$(mktemp -d)"; out="$data/acknowledged.txt"
trap 'rm -rf "$data"' EXIT
lost=0; refused=0; last=0
for ((round = 1; round <= kills; round++)); do
  : >"$out"
  "${tool[@]}" write "$data/settings" >"$out" &
  writer=$!
  # 0.3 s to start the runtime, then 0 to 0.5 s of writes.
  sleep "0.$((300 + RANDOM % 500))"
  kill -9 "$writer"; wait "$writer" 2>/dev/null || true
  acknowledged=$(tail -n 1 "$out"); acknowledged=${acknowledged:-$last}
  if ! found=$("${tool[@]}" check "$data/settings"); then
    refused=$((refused + 1)); echo "round $round: the file was refused"; break
  fi
  if [ "$found" -lt "$acknowledged" ] || [ "$found" -gt $((acknowledged + 1)) ]; then
    lost=$((lost + 1)); echo "round $round: acknowledged $acknowledged, found $found"
  fi
  last=$found
done
echo "kill-loop: $((round - 1)) kills, last value $last, $lost rounds lost an acknowledged write, $refused refused"
[ "$lost" -eq 0 ] && [ "$refused" -eq 0 ]
