#!/usr/bin/env bash
# Builds, lints, runs every test project and every scenario, and opens the real window under virtual screens.
# The checks run side by side, a few at a time (half the cores, at most 8, unless --jobs N says), each in a process
# of its own; a failed one's whole output is printed once it ends. Ends with one line "N passed, N failed" and exits
# non-zero on any failure.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source ./play.sh

jobs=$(($(nproc) / 2))
((jobs > 8)) && jobs=8
((jobs < 1)) && jobs=1
while (($# > 0)); do
  case "$1" in
    --jobs)
      [[ "${2:-}" =~ ^[1-9][0-9]*$ ]] || { echo "test.sh: --jobs needs a whole number of 1 or more" >&2; exit 2; }
      jobs=$2
      shift 2
      ;;
    *)
      echo "usage: ./test.sh [--jobs N]" >&2
      exit 2
      ;;
  esac
done

# twm and x11-utils: the window tests minimise the game and close it through a window manager, as a desktop does.
install_missing test.sh "${WINDOW_PACKAGES[@]}" xvfb xauth xdotool twm x11-utils

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export CORVANE_NO_BUILD=1
# Each play keeps its own data and cloud folders, so that plays side by side share nothing.
unset CORVANE_CLOUD_FOLDER
PLAYTEST=(dotnet tools/Corvane.Playtest/bin/Release/net10.0/Corvane.Playtest.dll)

# Each check writes its output to logs/N.log and its tally ("passed failed name") to logs/N.result.
logs=$(mktemp -d)
# stop PID: ends the process and everything it started (a check's plays, test hosts and virtual screens).
stop() {
  local child
  for child in $(ps -o pid= --ppid "$1" 2>/dev/null); do stop "$child"; done
  kill "$1" 2>/dev/null || true
}
# A run stopped part way ends the checks still running.
cleanup() {
  local pid
  for pid in $(jobs -p); do stop "$pid"; done
  rm -rf "$logs"
}
trap cleanup EXIT
trap 'exit 130' INT TERM

echo "== build"
dotnet tool restore >/dev/null
if ! out=$(dotnet build Corvane.slnx -c Release --nologo -v q 2>&1); then
  echo "$out"
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

# report N NAME PASSED FAILED SECONDS: writes the check's tally and prints its line, and its output when it failed;
# the lock keeps one check's output in one piece.
report() {
  local n=$1 name=$2 p=$3 f=$4 seconds=$5
  echo "$p $f $name" >"$logs/$n.result"
  {
    flock 9
    if ((f == 0)); then
      echo "-- $name: passed, $seconds s"
    else
      echo "-- $name: FAILED, $seconds s; its output:"
      sed 's/^/   | /' "$logs/$n.log"
    fi
  } 9>"$logs/print.lock"
}

# test_project N PROJECT [FILTER [LABEL]]: a test project, or the part of it that the filter picks (named by the label
# in the report, if given). Its summary line reads "Failed!  - Failed: 1, Passed: 20, Skipped: 0, Total: 21, ...".
test_project() {
  local n=$1 project=$2 filter=${3:-} start=$SECONDS status p=0 f=0 summary name=$2
  local args=(test "$project" -c Release --no-build --nologo)
  if [[ -n "$filter" ]]; then
    args+=(--filter "$filter")
    name+=" --filter ${4:-$filter}"
  fi
  set +e
  dotnet "${args[@]}" >"$logs/$n.log" 2>&1
  status=$?
  set -e
  summary=$(grep -E '(Passed|Failed)! +- +Failed: ' "$logs/$n.log" | tail -n 1 || true)
  if [[ -n "$summary" ]]; then
    p=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")
    f=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")
    name+=" (${summary#*- })"
  fi
  ((status != 0 && f == 0)) && f=1
  report "$n" "$name" "$p" "$f" $((SECONDS - start))
}

# screen_up: starts a virtual screen of its own on the first free display (the server picks it and says which, so
# two started at once never share one) and sets screen_pid and DISPLAY; fails when none comes up. The game's display
# probe is the screen's first client: without -noreset the server resets once the probe lets go, and the window
# library's own connection, made while it resets, is refused.
screen_up() {
  local number=$logs/screen.$BASHPID.$RANDOM
  Xvfb -displayfd 9 -screen 0 1280x800x24 -nolisten tcp -noreset 9>"$number" >/dev/null 2>&1 &
  screen_pid=$!
  for _ in $(seq 100); do [[ -s "$number" ]] && break; sleep 0.1; done
  if [[ ! -s "$number" ]]; then
    kill "$screen_pid" 2>/dev/null || true
    return 1
  fi
  export DISPLAY=":$(tr -d '[:space:]' <"$number")"
}

screen_down() {
  kill "$screen_pid" 2>/dev/null || true
  wait "$screen_pid" 2>/dev/null || true
}

# A script: NAME.window.txt plays in the real window, each on a virtual screen of its own; every other one headless.
play_script() {
  local n=$1 start=$SECONDS status
  shift
  local args=("$@") window=
  [[ " ${args[*]} " == *" --window "* ]] && window=1
  set +e
  if [[ -n "$window" ]]; then
    if screen_up; then
      "${PLAYTEST[@]}" "${args[@]}" >"$logs/$n.log" 2>&1
      status=$?
      screen_down
    else
      echo "the virtual screen did not start" >"$logs/$n.log"
      status=3
    fi
    # A virtual screen under load now and then refuses a GL context (exit 3), or refuses the window library's own
    # connection after the display probe got in, which the library does not survive (exit 139, after "Failed to
    # open display"); that is the machine, not the game, so a window run gets one more try, on a fresh screen.
    if [[ $status -eq 3 || $status -eq 139 ]]; then
      {
        echo "-- the virtual screen refused the window (exit $status); trying once more"
        sleep 2
        if screen_up; then
          "${PLAYTEST[@]}" "${args[@]}"
          status=$?
          screen_down
        else
          echo "the virtual screen did not start"
        fi
      } >>"$logs/$n.log" 2>&1
    fi
  else
    "${PLAYTEST[@]}" "${args[@]}" >"$logs/$n.log" 2>&1
    status=$?
  fi
  set -e
  report "$n" "${args[*]:1}" $((status == 0 ? 1 : 0)) $((status == 0 ? 0 : 1)) $((SECONDS - start))
}

# A minute of the seeded random player from an empty data folder; ./dev.sh random plays a million frames.
random_player() {
  local n=$1 start=$SECONDS status
  set +e
  "${PLAYTEST[@]}" random --seed 1 --frames 120000 >"$logs/$n.raw" 2>&1
  status=$?
  set -e
  grep -E '^(random|error)' "$logs/$n.raw" >"$logs/$n.log" || true
  ((status > 128)) && echo "random: FAILED, the game died of signal $((status - 128))" >>"$logs/$n.log"
  report "$n" "random --seed 1 --frames 120000" $((status == 0 ? 1 : 0)) $((status == 0 ? 0 : 1)) $((SECONDS - start))
}

lint() {
  local n=$1 start=$SECONDS status
  set +e
  ./dev.sh lint >"$logs/$n.log" 2>&1
  status=$?
  set -e
  report "$n" lint $((status == 0 ? 1 : 0)) $((status == 0 ? 0 : 1)) $((SECONDS - start))
}

# Each check is its function and its arguments, split by |; the longest first, so that none starts last and holds the
# run up alone: the Playtest project's tests, the window scripts, the other projects, the headless scripts. The
# Playtest project runs its tests one at a time (its hosts share the process's current world and error count), and
# most of them start the game, a server or a virtual desktop in processes of their own: each of its test classes runs
# in a test process of its own, side by side, and one more process runs whatever those leave (a class named otherwise
# than its file).
tools_tests=tests/Corvane.Playtest.Tests
checks=()
rest=
while read -r file; do
  class=${file#"$tools_tests"/}
  class=Corvane.Playtest.Tests.${class%.cs}
  class=${class//\//.}
  checks+=("test_project|$tools_tests/Corvane.Playtest.Tests.csproj|FullyQualifiedName~$class.")
  rest+="&FullyQualifiedName!~$class."
done < <(grep -rlE --include='*.cs' --exclude-dir=bin --exclude-dir=obj '\[(Fact|Theory)\b' "$tools_tests" | sort)
checks+=("test_project|$tools_tests/Corvane.Playtest.Tests.csproj|${rest#&}|(every other class)")
# The first battles play twice: headless, then in the window at the lowest tier, through the window host, its input
# path and its renderer, with the same script and checks (a won mission through aim and fire, a loss by death and one
# by time, three battles in one process, no error logged). A scripted window run keeps the world's fixed step and
# draws and shows a frame once 80 ms of wall time have passed since the last one shown, so software drawing does not
# hold the battles back; the lowest tier, because it checks the script and input through the window, not the look.
checks+=("play_script|run|tests/scenarios/first-battle.txt|--window|--low")
for script in tests/scenarios/*.window.txt; do checks+=("play_script|run|$script|--window"); done
checks+=("random_player" "lint")
for project in tests/*/*.csproj; do
  [[ "$project" == */Corvane.Playtest.Tests.csproj ]] || checks+=("test_project|$project")
done
# NAME.slow.txt plays headless at 5 frames a second, as a loaded machine draws the window: the battle's clock, the
# dead and the held fire follow real time.
for script in tests/scenarios/*.txt; do
  if [[ "$script" == *.slow.txt ]]; then
    checks+=("play_script|run|$script|--fps|5")
  elif [[ "$script" != *.window.txt ]]; then
    checks+=("play_script|run|$script")
  fi
done

echo "== ${#checks[@]} checks, $jobs at a time"
n=0
running=0
for check in "${checks[@]}"; do
  IFS='|' read -r -a words <<<"$check"
  n=$((n + 1))
  if ((running >= jobs)); then
    wait -n || true
    running=$((running - 1))
  fi
  "${words[0]}" "$n" "${words[@]:1}" &
  running=$((running + 1))
done
while ((running > 0)); do
  wait -n || true
  running=$((running - 1))
done

passed=0
failed=0
failures=()
for ((i = 1; i <= n; i++)); do
  if [[ -s "$logs/$i.result" ]]; then
    read -r p f name <"$logs/$i.result"
  else
    # A check that ended without a tally (the shell running it was killed) is a failure.
    p=0 f=1 name=${checks[i - 1]}
  fi
  passed=$((passed + p))
  if ((f > 0)); then
    failed=$((failed + f))
    failures+=("$name")
  fi
done

echo
((${#failures[@]} > 0)) && printf 'failed: %s\n' "${failures[@]}"
echo "$passed passed, $failed failed"
((failed == 0))
