#!/usr/bin/env bash
# A long play in the host under --fast, its memory sampled from outside: a veteran clan member loops a campaign
# stage, the day dungeon, a PvP seat and every lobby window, then idles ten minutes in the lobby (947 s of game
# time a loop). The story chapter is taken once at the start: a chapter whose reward is refused keeps its window
# open. Every 5 s it reads the host's VmRSS from /proc and, when dotnet-counters is found ($COUNTERS or on the
# PATH), the runtime's counters (managed heap after the last collection, full collections, their pause time).
#
#   [HOST=BINARY] bench/longplay.sh [HOURS] [OUT_DIR]      (80 game hours and a fresh temporary folder by default)
#
# OUT_DIR gets script.txt, host.out, rss.txt (seconds, loops, game hours, RSS KiB) and counters.csv; the summary
# printed at the end is the RSS and heap at the start, after the first eighth of the hours and at the end.
# FRAMES=1 also times every frame (GAME_START_TRACE: frames of 1 ms or more, on the host's standard error, which
# goes to host.err) and prints the slowest frame of each loop, the lobby/battle switch with its full collection,
# as the median over the first eighth and the last eighth of the loops.
set -euo pipefail
export LC_ALL=C

root=$(cd "$(dirname "$0")/.." && pwd)
hours=${1:-80}
out=${2:-$(mktemp -d)}
mkdir -p "$out"
counters=${COUNTERS:-$(command -v dotnet-counters || true)}

# $HOST: a host binary built before (another branch's, to compare); else this tree's Release build.
host=${HOST:-}
if [[ -z $host ]]; then
  dotnet build "$root/src/Host" -c Release --nologo -v quiet > "$out/build.log"
  host="$root/src/Host/bin/Release/net10.0/Host"
fi

windows="6101 6188 6102 6107 6103 6170 6104 6112 6191 6108 6192 6106 6114 6181 6110 6194 4404 6159 6115 6180.0 6118 6182 5103 6119 6105 6184"
loop() {
  # A campaign stage, the day dungeon (refused after the server's midnight), a PvP seat (every second loop, after
  # the seat's cool-down); a refusal's question or a window left open is closed by back, and the quit question
  # that back asks on a bare lobby by its No.
  printf 'touch 6109\ntouch 9222\ntouch 9315\ntouch 14525\nwait 120\ntouch 2036\n'
  printf 'touch 6109\ntouch 9210\ntouch 15310\ntouch 7005\ntouch 14525\ntouch 1301\nwait 60\ntouch 9036\ntouch 7002\ntouch 15301\nback\ntouch 1302\n'
  printf 'touch 6109\ntouch 9210\ntouch 15313\ntouch 3828.0\ntouch 14525\nwait 90\ntouch 3909\ntouch 3801\ntouch 15301\nback\ntouch 1302\n'
  for w in $windows; do
    case $w in
      6110) printf 'touch 6110\ntouch 4801\n' ;;
      6159) printf 'touch 6159\ntouch 8273\ntouch 1302\n' ;;
      6184) printf 'touch 6184\ntouch 6184\n' ;;
      *) printf 'touch %s\nback\n' "$w" ;;
    esac
  done
  printf 'back\ntouch 1302\nwait 600\nstate\nrequests\n'
}
one=$(loop)
# Game seconds a loop: one for each input line under --fast, and the waits.
per=$(( $(printf '%s\n' "$one" | grep -cv '^wait\|^state\|^requests') + $(printf '%s\n' "$one" | awk '/^wait/{s+=$2} END{print s}') ))
loops=$(( hours * 3600 / per + 1 ))
{ printf 'touch 8102\ntouch 8104\ntouch 1042\ntouch 1021\ntouch 4101\ntouch 7906\ntouch 7820\nstate\n'
  for _ in $(seq "$loops"); do printf '%s\n' "$one"; done
  printf 'quit\n'; } > "$out/script.txt"

GAME_DEVSERVER_NICKNAME=Veteran GAME_DEVSERVER_VETERAN=true GAME_DEVSERVER_CLANMEMBER=true GAME_DEVSERVER_CARDGAMECHANCE=0 \
  GAME_RANDOMSEED=42 GAME_START_TRACE=${FRAMES:+1} "$host" --fast --data "$(mktemp -d)" --script "$out/script.txt" \
  > "$out/host.out" 2> "$out/host.err" &
pid=$!
if [[ -n $counters ]]; then
  "$counters" collect -p "$pid" --counters System.Runtime --format csv -o "$out/counters.csv" --refresh-interval 5 > /dev/null 2>&1 &
  cpid=$!
fi
start=$(date +%s)
echo "seconds loops game_hours rss_kib" > "$out/rss.txt"
while kill -0 "$pid" 2> /dev/null; do
  rss=$(awk '/VmRSS/{print $2}' "/proc/$pid/status" 2> /dev/null || true)
  done_loops=$(( $(grep -c '^lobby-state' "$out/host.out" || true) - 1 ))
  echo "$(( $(date +%s) - start )) $done_loops $(awk -v l="$done_loops" -v p="$per" 'BEGIN{printf "%.1f", l*p/3600}') $rss" >> "$out/rss.txt"
  sleep 5
done
wait "$pid"
if [[ -n $counters ]]; then sleep 2; kill "$cpid" 2> /dev/null || true; fi
csv="$out/counters.csv"
[[ -f $csv ]] || csv=/dev/null

# The n-th RSS sample beside the n-th counters sample (both every 5 s): heap = the generations' sizes after the
# last collection; pause = milliseconds per full collection in those 5 s.
echo "$loops loops of $per game seconds; $(grep -c '^request main stageclear' "$out/host.out" || true) stages cleared, $(grep -c '^request main endpvp' "$out/host.out" || true) PvP battles, in $out"
awk -v hours="$hours" '
  FNR == 1 { file++ }
  file == 1 && FNR > 1 && $4 != "" { n++; h[n] = $3; r[n] = $4 }
  file == 2 && FNR > 1 {
    split($0, f, ",")
    if (f[1] != last) { m++; last = f[1] }
    if (f[3] ~ /^dotnet.gc.last_collection.heap.size/) heap[m] += f[5]
    if (f[3] ~ /^dotnet.gc.collections.*gen2/) full[m] = f[5]
    if (f[3] ~ /^dotnet.gc.pause.time/) pause[m] = f[5]
  }
  END {
    printf "%-18s %8s %9s %8s %14s\n", "", "game h", "RSS MiB", "heap MB", "ms/full coll."
    first = 2
    while (first < n && h[first] < hours / 8) first++
    split("2 " first " " n, at, " ")
    split("start,first hours,end", name, ",")
    for (i = 1; i <= 3; i++) {
      k = at[i]; c = k <= m ? k : m; p = full[c] > 0 ? sprintf("%.1f", pause[c] * 1000 / full[c]) : "-"
      mb = m > 0 ? sprintf("%.1f", heap[c] / 1e6) : "-"
      printf "%-18s %8.1f %9.1f %8s %14s\n", name[i], h[k], r[k] / 1024, mb, p
    }
  }' "$out/rss.txt" "$csv"

if [[ -n ${FRAMES:-} ]]; then
  # A frame's number in game time (30 a second) gives its loop; the start-up's frames are left out.
  awk -v per="$per" -v first=300 '
    / frame [0-9]+ [0-9.]+ ms/ {
      for (i = 1; i <= NF; i++) if ($i == "frame") { f = $(i + 1); ms = $(i + 2) }
      if (f < first) next
      l = int(f / 30 / per); if (ms > worst[l]) worst[l] = ms; if (l > last) last = l
    }
    function median(from, to,   i, j, k, v, t) {
      k = 0
      for (i = from; i <= to; i++) if (i in worst) {
        t = worst[i]; for (j = k++; j > 0 && v[j] > t; j--) v[j + 1] = v[j]; v[j + 1] = t
      }
      return k ? v[int((k + 1) / 2)] : 0
    }
    END {
      e = int((last + 1) / 8); if (e < 1) e = 1
      printf "slowest frame a loop (median): %.1f ms in the first %d loops, %.1f ms in the last %d\n", median(0, e - 1), e, median(last - e + 1, last), e
    }' "$out/host.err"
fi
