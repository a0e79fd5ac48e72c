#!/usr/bin/env bash
# Builds the harness, instruments the code under test, and runs each target under afl-fuzz for a fixed time, all at once.
# usage: tools/fuzz/run.sh [SECONDS [TARGET[=SECONDS]...]]      needs Debian's afl++ (apt-get install afl++)
set -euo pipefail
cd "$(dirname "$0")"
seconds=${1:-300}
shift || true
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(frames wire answers)
out=../../artifacts/fuzz
rm -rf "$out/bin" "$out/plain" "$out/seeds"

# The instrumented copy runs only under the fuzzer; the plain one writes the seeds and replays what was found.
dotnet tool restore >/dev/null
dotnet publish -c Release -o "$out/plain" >/dev/null
cp -r "$out/plain" "$out/bin"
for assembly in VarnLib Kivra.Core Kivra.CardGames Kivra.HouseGames Kivra.MiniGames Kivra.Slots Kivra.Services Kivra.Screens Kivra.Table; do
  dotnet sharpfuzz "$out/bin/$assembly.dll" >/dev/null
done
dotnet "$out/plain/kivra-fuzz.dll" seeds seeds "$out/seeds"

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_AFFINITY=1
for entry in "${targets[@]}"; do
  target=${entry%%=*}
  [ "$target" = "$entry" ] && budget=$seconds || budget=${entry#*=}
  rm -rf "$out/$target"
  afl-fuzz -V "$budget" -t 2000 -m none -i "$out/seeds/$target" -o "$out/$target" -- dotnet "$out/bin/kivra-fuzz.dll" "$target" \
    >"$out/$target.log" 2>&1 &
done
wait

# What each found, replayed without the fuzzer: the crash's exception, or the input that ran too long.
for entry in "${targets[@]}"; do
  target=${entry%%=*}
  stats="$out/$target/default/fuzzer_stats"
  echo "== $target: $(grep -E '^(run_time|execs_done|corpus_count|saved_crashes|saved_hangs) ' "$stats" | tr -s ' ' | tr '\n' ' ')"
  for kind in crashes hangs; do
    found=$(find "$out/$target/default/$kind" -type f -name 'id:*' | sort)
    [ -z "$found" ] || timeout 60 dotnet "$out/plain/kivra-fuzz.dll" "$target" $found || true
  done
done
