#!/usr/bin/env bash
# Installs what the game needs to open a window, builds it and runs it. Arguments go to the game.
# test.sh sources this file for install_missing and WINDOW_PACKAGES.
set -euo pipefail

# Libraries the window, OpenGL and sound output load at run time, and fonts for every script the game shows. The
# titles and buttons are laid out for a narrow bold face (Nimbus Sans Narrow, of fonts-urw-base35): without it they
# fall back to a full-width one, and captions sized for the narrow face run past their buttons.
WINDOW_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
  fonts-noto-core fonts-noto-cjk fonts-thai-tlwg fonts-dejavu-core fonts-urw-base35)

installed() { dpkg -s "$1" >/dev/null 2>&1; }

# install_missing WHO PACKAGE...: installs with apt-get those packages that dpkg does not know, and says so.
# The sound library is added by whichever name this release uses (libasound2t64 on newer ones).
install_missing() {
  local who=$1 p
  shift
  local missing=()
  for p in "$@"; do
    installed "$p" || missing+=("$p")
  done
  local need_sound=0
  installed libasound2 || installed libasound2t64 || need_sound=1
  ((${#missing[@]} == 0 && need_sound == 0)) && return 0
  if ! command -v apt-get >/dev/null 2>&1 || ! command -v dpkg >/dev/null 2>&1; then
    echo "$who: cannot install ${missing[*]} sound libraries here; install them with your package manager." >&2
    return 0
  fi
  local sudo=()
  if [[ $(id -u) -ne 0 ]]; then
    if ! command -v sudo >/dev/null 2>&1; then
      echo "$who: ${missing[*]} missing and not root; install them and run again." >&2
      return 1
    fi
    sudo=(sudo)
  fi
  echo "$who: updating the package lists"
  "${sudo[@]}" apt-get update -qq
  if ((need_sound)); then
    if apt-cache show libasound2t64 >/dev/null 2>&1; then missing+=(libasound2t64); else missing+=(libasound2); fi
  fi
  echo "$who: installing ${missing[*]}"
  DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

if [[ "${BASH_SOURCE[0]}" == "$0" ]]; then
  cd "$(dirname "${BASH_SOURCE[0]}")"
  install_missing play.sh "${WINDOW_PACKAGES[@]}"
  if ! out=$(dotnet build src/Corvane.Desktop -c Release --nologo -v q 2>&1); then
    echo "$out" >&2
    exit 1
  fi
  exec dotnet src/Corvane.Desktop/bin/Release/net10.0/Corvane.Desktop.dll "$@"
fi
