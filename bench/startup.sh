#!/usr/bin/env bash
# Times whole process starts, paired in one run: a .NET hello-world start, then the host until it shows the
# language window, the login window and the lobby (against its in-process dev server, a fresh data folder each
# run). Prints per step the medians, the spread (lowest-highest) and the ratio host / hello-world.
#
#   bench/startup.sh [--pairs N] [--trace N] [--mode build|run|publish|r2r]...
#
# --trace N: after each mode's pairs, N more starts to the lobby with GAME_START_TRACE set, and per start-up step
# the median milliseconds since the host's first line and the thread that marked it (frames are left out).
#
# Modes (default: build and publish):
#   build    the Debug build that `dotnet run --project src/Host` starts, started directly
#   run      `dotnet run --no-build --project src/Host`, the README's command without its build check
#   publish  the start-up publish profile, native code ahead of time (src/Host/Properties/PublishProfiles/Startup.pubxml)
#   r2r      the ReadyToRun publish profile, which keeps the JIT (ReadyToRun.pubxml there)
set -euo pipefail
export LC_ALL=C

root=$(cd "$(dirname "$0")/.." && pwd)
pairs=10
traces=0
modes=()
while [[ $# -gt 0 ]]; do
  case $1 in
    --pairs) pairs=${2:?--pairs needs a number}; shift 2 ;;
    --trace) traces=${2:?--trace needs a number}; shift 2 ;;
    --mode) modes+=("${2:?--mode needs build, run, publish or r2r}"); shift 2 ;;
    *) echo "usage: $0 [--pairs N] [--trace N] [--mode build|run|publish|r2r]..." >&2; exit 2 ;;
  esac
done
[[ ${#modes[@]} -gt 0 ]] || modes=(build publish)
[[ $pairs =~ ^[0-9]+$ && $pairs -ge 1 ]] || { echo "startup.sh: --pairs needs a whole number above 0" >&2; exit 2; }
[[ $traces =~ ^[0-9]+$ ]] || { echo "startup.sh: --trace needs a whole number" >&2; exit 2; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Runs a build step quietly; shows its output when it fails.
quietly() { "$@" > "$work/build.log" 2>&1 || { cat "$work/build.log" >&2; echo "startup.sh: failed: $*" >&2; exit 1; }; }

echo "building the hello-world ..." >&2
quietly dotnet build "$root/bench/HelloWorld" -c Release -o "$work/hello" -nologo -v q
hello=("$work/hello/HelloWorld")

# Step name, the line that shows it, the commands that lead to it.
steps=(language login lobby)
declare -A marker=(
  [language]='window 8100 SelectLanguage'
  [login]='window 1000 LoginWindow'
  [lobby]='lobby-state LOBBY'
)
printf 'screen\nquit\n' > "$work/language.txt"
printf 'touch 8102\ntouch 8104\nscreen\nquit\n' > "$work/login.txt"
printf 'touch 8102\ntouch 8104\ntouch 1042\ntouch 1021\nstate\nquit\n' > "$work/lobby.txt"

micros() { local t=$EPOCHREALTIME; echo "${t/./}"; }

# Runs the command to its end; prints the milliseconds from its start to the first line holding the marker.
time_until() {
  local mark=$1; shift
  local start found='' line
  start=$(micros)
  while IFS= read -r line; do
    if [[ -z $found && $line == *"$mark"* ]]; then found=$(micros); fi
  done < <("$@" 2>/dev/null)
  [[ -n $found ]] || { echo "startup.sh: '$mark' never appeared from: $*" >&2; exit 1; }
  awk -v a="$start" -v b="$found" 'BEGIN { printf "%.1f\n", (b - a) / 1000 }'
}

# Median, lowest and highest of numbers, one a line.
# A median with its spread, as milliseconds or as a ratio.
show() { awk -v m="$1" -v l="$2" -v h="$3" -v u="$4" 'BEGIN { if (u == "x") printf "%.2fx (%.2f-%.2f)", m, l, h; else printf "%.1f (%.1f-%.1f)", m, l, h }'; }

# The start-up steps of traced starts (one "start-trace" line a step): per step in first-seen order, the median
# milliseconds and the thread of the first start.
trace_steps() {
  awk '$1 == "start-trace" && $6 != "frame" {
         step = $6; for (i = 7; i <= NF; i++) step = step " " $i
         if (!(step in seen)) { seen[step] = ++n; order[n] = step; thread[step] = $4 }
         v[step, ++c[step]] = $3
       }
       END {
         for (k = 1; k <= n; k++) {
           s = order[k]; m = c[s]
           for (i = 1; i <= m; i++) a[i] = v[s, i]
           for (i = 2; i <= m; i++) { x = a[i]; for (j = i - 1; j >= 1 && a[j] > x; j--) a[j + 1] = a[j]; a[j + 1] = x }
           med = m % 2 ? a[(m + 1) / 2] : (a[m / 2] + a[m / 2 + 1]) / 2
           printf "%9.1f  %-4s %s\n", med, thread[s], s
         }
       }'
}

summary() { sort -g | awk '{ v[NR] = $1 } END { m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "%.3f %.3f %.3f\n", m, v[1], v[NR] }'; }

for mode in "${modes[@]}"; do
  case $mode in
    build|run)
      echo "building the host (Debug) ..." >&2
      quietly dotnet build "$root/src/Host" -c Debug -nologo -v q
      if [[ $mode == build ]]; then host=("$root/src/Host/bin/Debug/net10.0/Host"); else host=(dotnet run --no-build --project "$root/src/Host" --); fi ;;
    publish|r2r)
      profile=Startup; [[ $mode == r2r ]] && profile=ReadyToRun
      echo "publishing the host with the $profile profile ..." >&2
      quietly dotnet publish "$root/src/Host" -p:PublishProfile=$profile -o "$work/$mode" -nologo -v q
      host=("$work/$mode/Host") ;;
    *) echo "startup.sh: unknown mode '$mode'" >&2; exit 2 ;;
  esac

  # One warm-up run each, so that the first pair does not pay for cold disk caches.
  time_until hello "${hello[@]}" >/dev/null
  time_until "${marker[lobby]}" env GAME_DEVSERVER_NICKNAME=Newcomer "${host[@]}" --fast --data "$(mktemp -d -p "$work")" --script "$work/lobby.txt" >/dev/null

  echo "mode $mode, $pairs pairs; milliseconds as median (lowest-highest)"
  printf '%-9s %-22s %-22s %s\n' step hello-world host 'ratio host/hello'
  for step in "${steps[@]}"; do
    : > "$work/h" ; : > "$work/c" ; : > "$work/r"
    for ((i = 0; i < pairs; i++)); do
      h=$(time_until hello "${hello[@]}")
      c=$(time_until "${marker[$step]}" env GAME_DEVSERVER_NICKNAME=Newcomer "${host[@]}" --fast --data "$(mktemp -d -p "$work")" --script "$work/$step.txt")
      echo "$h" >> "$work/h"; echo "$c" >> "$work/c"
      awk -v h="$h" -v c="$c" 'BEGIN { printf "%.3f\n", c / h }' >> "$work/r"
    done
    read -r hm hl hh < <(summary < "$work/h")
    read -r cm cl ch < <(summary < "$work/c")
    read -r rm rl rh < <(summary < "$work/r")
    printf '%-9s %-22s %-22s %s\n' "$step" "$(show "$hm" "$hl" "$hh" ms)" "$(show "$cm" "$cl" "$ch" ms)" "$(show "$rm" "$rl" "$rh" x)"
  done
  if [[ $traces -gt 0 ]]; then
    echo "start-up steps of $traces traced starts to the lobby: median ms since the host's first line, thread"
    : > "$work/t"
    for ((i = 0; i < traces; i++)); do
      env GAME_START_TRACE=1 GAME_DEVSERVER_NICKNAME=Newcomer "${host[@]}" --fast --data "$(mktemp -d -p "$work")" --script "$work/lobby.txt" 2>> "$work/t" > /dev/null
    done
    trace_steps < "$work/t"
  fi
  echo
done
