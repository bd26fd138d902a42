#!/usr/bin/env bash
# Developer commands over the Playtest tool. `./dev.sh help` lists them and the script steps.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

PLAYTEST_DLL=tools/Corvane.Playtest/bin/Release/net10.0/Corvane.Playtest.dll

# test.sh builds once and sets CORVANE_NO_BUILD so that each call does not build again.
playtest() {
  if [[ "${CORVANE_NO_BUILD:-}" != 1 ]]; then
    local out
    if ! out=$(dotnet build tools/Corvane.Playtest -c Release --nologo -v q 2>&1); then
      echo "$out" >&2
      exit 1
    fi
  fi
  dotnet "$PLAYTEST_DLL" "$@"
}

usage() {
  cat <<'TEXT'
usage: ./dev.sh COMMAND [ARGS]

  run SCRIPT [--window [--low] [--size WxH]] [--data DIR] [--seed N] [--trace FILE] [--fps N]
                                                  plays a script (- reads standard input); --low draws
                                                  the window at the lowest tier, the scene at half size;
                                                  --size draws it at WxH (1280x800 unless told);
                                                  --trace writes a line of the game's state each frame
                                                  (headless), the same in every run of one seed; --fps
                                                  runs it headless at N frames a second (60 unless told),
                                                  as a slow machine does
  scene NAME [--window] [--seed N] [--frames N] [--screenshot FILE]
                                                  opens a developer test scene (engine)
  gallery DIR [FILTER]                            writes contact sheets into DIR
  lint [--write-joins]                            format check and content check; --write-joins rewrites
                                                  the list of joins not mended yet from what it finds
  bench                                           prints one "name value" line per figure; the battle's
                                                  figures with their limits, failing when one is over
  balance [MISSION...] [--region N] [--share S] [--out FILE]
                                                  plays each mission headless at its recommended power
                                                  and at half of it (or at the share S of it) with the
                                                  scripted fight's aim; a table of mission, power,
                                                  result and minutes
  campaign                                        plays the whole campaign from an empty data folder
                                                  (tests/scenarios/long/campaign-all.txt), headless
  autotest [FROM [TO]]                            lets the developer auto-test runner play the campaign's
                                                  missions (rows FROM to TO, all by default) with an
                                                  immortal, self-firing hero; fails when one gets stuck
  serve [--port N] [--data DIR]                   runs the local game server on http://127.0.0.1:N/
                                                  (8081 by default) until Ctrl+C; a game started with
                                                  CORVANE_GAME_SERVER_URL set to it talks to it over HTTP
  random [--seed N] [--frames N]                  a seeded random player from an empty data folder: clicks,
                                                  keys, fire, resizes, focus loss and restarts over menus and
                                                  battles (1,000,000 frames unless told); fails on an error
                                                  line, a negative balance or a screen with no way back
  reach [SCRIPT...] [--jobs N] [--seeds N,N,...] [--frames N] [--report]
                                                  plays what players play, 5 plays side by side unless told:
                                                  the whole campaign, every script (NAME.window.txt in a window
                                                  on a virtual screen of its own, NAME.slow.txt at 5 frames a
                                                  second) and the random player on seeds 1, 2 and 3 (200,000
                                                  frames each unless told), or only the given
                                                  scripts; writes the game's methods that no play entered and
                                                  tools/Corvane.Playtest/Commands/reach-listed/ does not name to
                                                  out/reach/unreached.txt, by folder and type; --report rereads the
                                                  last run's traces. Ends "reach: N of M methods entered; U
                                                  unreached and unlisted"
  help                                            this text

A script has one step a line; blank lines and lines starting with # are skipped:
TEXT
  playtest steps
}

command=${1:-help}
(($# > 0)) && shift
case "$command" in
  random)
    # Only the player's report and the error lines: the game's own log is long over a million frames.
    status=0
    playtest random "$@" 2>&1 | grep -E '^(random|error)' || status=${PIPESTATUS[0]}
    # A process killed by a signal (a native crash) writes no report of its own.
    ((status > 128)) && echo "random: FAILED, the game died of signal $((status - 128))"
    exit "$status"
    ;;
  run | scene | gallery | serve | balance | autotest)
    playtest "$command" "$@"
    ;;
  reach)
    # The window scripts need a screen: a virtual one on a free display, unless one is set.
    xvfb_pid=
    if [[ -z "${DISPLAY:-}" ]]; then
      # The server picks its display itself and writes its number once it listens, so two runs started at once
      # never share one screen (nor does one's end take the other's screen away).
      display_file=$(mktemp)
      # -noreset: the server would reset whenever its last client lets go, refusing a window opened meanwhile.
      Xvfb -displayfd 9 -screen 0 1280x800x24 -nolisten tcp -noreset 9>"$display_file" >/dev/null 2>&1 &
      xvfb_pid=$!
      trap 'kill "$xvfb_pid" 2>/dev/null || true; rm -f "$display_file"' EXIT
      for _ in $(seq 100); do [[ -s "$display_file" ]] && break; sleep 0.1; done
      [[ -s "$display_file" ]] || { echo "reach: the virtual screen did not start" >&2; exit 1; }
      export DISPLAY=":$(tr -d '[:space:]' <"$display_file")"
    fi
    playtest reach "$@"
    ;;
  campaign)
    # The whole campaign from an empty data folder, region by region: longer than the scenarios' twenty minutes.
    playtest run tests/scenarios/long/campaign-all.txt --frames 1500000 "$@"
    ;;
  bench)
    # Only the figures ("name value", and "name value limit L pass|FAIL" for the battle's): the sound library's own
    # notices about a missing device also reach standard output. The exit status is the bench's: 1 when a limit fails.
    playtest bench "$@" | grep -E '^[a-z0-9_]+ -?[0-9.]+( limit [-0-9.]+ (pass|FAIL)( .*)?)?$'
    ;;
  lint)
    # Both checks run, so one report shows every problem.
    dotnet tool restore >/dev/null
    status=0
    echo "lint: format check"
    dotnet csharpier check . || status=1
    echo "lint: content check"
    playtest check "$@" || status=1
    exit $status
    ;;
  help | -h | --help)
    usage
    ;;
  *)
    echo "dev.sh: unknown command '$command'" >&2
    usage >&2
    exit 2
    ;;
esac
