#!/usr/bin/env bash
# Builds, lints, runs every test project and every scenario, and opens the real window under a virtual
# screen. Ends with one line "N passed, N failed" and exits non-zero on any failure.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source ./play.sh

# twm and x11-utils: the window tests minimise the game and close it through a window manager, as a desktop does.
install_missing test.sh "${WINDOW_PACKAGES[@]}" xvfb xauth xdotool twm x11-utils

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export CORVANE_NO_BUILD=1
PLAYTEST=(dotnet tools/Corvane.Playtest/bin/Release/net10.0/Corvane.Playtest.dll)
passed=0
failed=0
failures=()

pass() { passed=$((passed + ${2:-1})); }
fail() {
  failed=$((failed + ${2:-1}))
  failures+=("$1")
}

echo "== build"
dotnet tool restore >/dev/null
if ! out=$(dotnet build Corvane.slnx -c Release --nologo -v q 2>&1); then
  echo "$out"
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

echo "== lint"
if ./dev.sh lint; then pass lint; else fail lint; fi

echo "== tests"
for project in tests/*/*.csproj; do
  log=$(mktemp)
  set +e
  dotnet test "$project" -c Release --no-build --nologo 2>&1 | tee "$log"
  status=${PIPESTATUS[0]}
  set -e
  # The summary line reads "Failed!  - Failed: 1, Passed: 20, Skipped: 0, Total: 21, ...".
  summary=$(grep -E '(Passed|Failed)! +- +Failed: ' "$log" | tail -n 1 || true)
  rm -f "$log"
  if [[ -n "$summary" ]]; then
    p=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")
    f=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")
    pass "$project" "$p"
    ((f > 0)) && fail "$project" "$f"
  fi
  if [[ $status -ne 0 && ( -z "$summary" || ${f:-0} -eq 0 ) ]]; then fail "$project"; fi
done

# A virtual screen for the window run, on a free display, unless one is already set.
xvfb_pid=
stop_xvfb() { [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null && wait "$xvfb_pid" 2>/dev/null || true; }
trap stop_xvfb EXIT
if [[ -z "${DISPLAY:-}" ]]; then
  n=90
  while [[ -e /tmp/.X$n-lock || -e /tmp/.X11-unix/X$n ]]; do n=$((n + 1)); done
  Xvfb ":$n" -screen 0 1280x800x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 50); do [[ -e /tmp/.X11-unix/X$n ]] && break; sleep 0.1; done
  export DISPLAY=":$n"
  echo "== virtual screen $DISPLAY"
fi

echo "== scenarios"
# NAME.window.txt plays in the real window; every other script plays headless. The first battles play twice: headless,
# then in the window at the lowest tier, through the window host, its input path and its renderer, with the same
# script and checks (a won mission through aim and fire, a loss by death and one by time, three battles in one
# process, no error logged). A scripted window run keeps the world's fixed step and draws and shows a frame once 80 ms
# of wall time have passed since the last one shown, so software drawing does not hold the battles back.
runs=()
for script in tests/scenarios/*.txt; do
  runs+=("$script")
  [[ "$script" == */first-battle.txt ]] && runs+=("$script --window")
done
for run in "${runs[@]}"; do
  read -r script window <<<"$run"
  args=(run "$script")
  [[ "$script" == *.window.txt || -n "$window" ]] && args+=(--window)
  # The battles' second run checks the same script and input through the window, not the look: lowest tier.
  [[ -n "$window" ]] && args+=(--low)
  echo "-- ${args[*]}"
  set +e
  "${PLAYTEST[@]}" "${args[@]}"
  status=$?
  # A virtual screen under load now and then refuses a GL context (exit 3), or refuses the window library's own
  # connection after the display probe got in, which the library does not survive (exit 139, after "Failed to open
  # display"); that is the machine, not the game, so a window run gets one more try.
  if [[ ( $status -eq 3 || $status -eq 139 ) && ( "$script" == *.window.txt || -n "$window" ) ]]; then
    echo "-- the virtual screen refused the window; trying once more"
    sleep 2
    "${PLAYTEST[@]}" "${args[@]}"
    status=$?
  fi
  set -e
  if [[ $status -eq 0 ]]; then pass "${args[*]:1}"; else fail "${args[*]:1}"; fi
done

echo "== random player"
# A minute of the seeded random player from an empty data folder; ./dev.sh random plays a million frames.
set +e
"${PLAYTEST[@]}" random --seed 1 --frames 120000 2>&1 | grep -E '^(random|error)'
status=${PIPESTATUS[0]}
set -e
if [[ $status -eq 0 ]]; then pass "random --seed 1 --frames 120000"; else fail "random --seed 1 --frames 120000"; fi

echo
((${#failures[@]} > 0)) && printf 'failed: %s\n' "${failures[@]}"
echo "$passed passed, $failed failed"
((failed == 0))
