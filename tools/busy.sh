#!/usr/bin/env bash
# Runs COMMAND while every core is kept busy by a plain CPU load (one spinning process per core), so a test that
# waits on timing instead of on what it waits for shows itself. The spinners end when the command ends; the
# command's exit code is the script's. BUSY_CORES=N spins N processes instead of one per core.
#   tools/busy.sh dotnet test Cubefall.sln -c Release
set -uo pipefail
if [ $# -eq 0 ]; then
  echo "usage: tools/busy.sh COMMAND [ARGS...]" >&2
  exit 2
fi

cores=${BUSY_CORES:-$(nproc)}
spinners=()
stop() {
  for pid in "${spinners[@]}"; do kill "$pid" 2>/dev/null || true; done
  for pid in "${spinners[@]}"; do wait "$pid" 2>/dev/null || true; done
  spinners=()
}
trap stop EXIT
trap 'stop; exit 130' INT TERM

for _ in $(seq 1 "$cores"); do
  # A shell loop of built-ins: no I/O, no memory, only the CPU.
  bash -c 'while :; do :; done' &
  spinners+=($!)
done

# The load average over the run, sampled every few seconds while the command runs.
load_file=$(mktemp)
(
  while :; do
    cut -d' ' -f1 /proc/loadavg >>"$load_file"
    sleep 5
  done
) &
sampler=$!

start=$SECONDS
"$@"
rc=$?
elapsed=$((SECONDS - start))

kill "$sampler" 2>/dev/null || true
wait "$sampler" 2>/dev/null || true
cut -d' ' -f1 /proc/loadavg >>"$load_file"
read -r peak mean < <(awk '{ s += $1; n++; if ($1 > m) m = $1 } END { printf "%.1f %.1f\n", m, (n ? s / n : 0) }' "$load_file")
rm -f "$load_file"
echo "busy: $cores spinning processes on $(nproc) cores; load average ${mean} (peak ${peak}) over ${elapsed} s; exit $rc" >&2
exit "$rc"
