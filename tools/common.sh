# Shared by play, test, playtest and the scripts under tools.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: https://dot.net" >&2; exit 1; }

# need [--lean] PACKAGE...: on Debian and Ubuntu, installs those that are missing; with --lean, without what they recommend.
need() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=() options=(-o DPkg::Lock::Timeout=300)
  [ "${1:-}" != --lean ] || { options+=(--no-install-recommends); shift; }
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  { "${as_root[@]}" apt-get update -qq && "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${options[@]}" "${missing[@]}"; } >&2 </dev/null ||
    echo "Could not install ${missing[*]}; going on without." >&2
}

font_packages=(fontconfig fonts-mplus)
# xfonts-base holds the X server's own bitmap fonts, Japanese among them, with which SDL's message box draws its text.
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 xfonts-base)

# build PROJECT: builds it unless no source has changed since the last time. Prints only on failure.
build() {
  local stamp
  stamp="$root/artifacts/$(basename "$1").built"
  mkdir -p "$root/artifacts"
  # Commands started side by side take turns, so that only the first one builds.
  { ! command -v flock >/dev/null || flock 9; build_if_stale "$1" "$stamp" 9>&-; } 9>"$root/artifacts/build.lock"
}

build_if_stale() {
  local stamp=$2 output
  if [ -f "$stamp" ] && [ -z "$(find "$root/src" "$root/tools" "$root"/*.props -newer "$stamp" -print -quit)" ]; then return 0; fi
  touch "$stamp.new"
  output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1 </dev/null) || { echo "$output" >&2; exit 1; }
  mv "$stamp.new" "$stamp"
}

# title_still FOLDER: draws the still of the title that the program in FOLDER shows from its first frame, unless it is up to date.
title_still() {
  local still=$1/title.bmp
  if [ -f "$still" ] && [ -z "$(find "$root/content" "$root/src" -newer "$still" -print -quit)" ]; then return 0; fi
  need "${font_packages[@]}"
  build tools/playtest
  printf 'settle\nshot %s\n' "$still" | dotnet "$root/artifacts/bin/Mirudeone.Playtest/release/playtest.dll" >/dev/null
}

# own_font FOLDER: copies the game's font, with its licence, into FOLDER/fonts, where the game looks before the system's fonts.
own_font() {
  local from=/usr/share/fonts/opentype/mplus
  need "${font_packages[@]}"
  [ -f "$from/Mplus1-Regular.otf" ] || { echo "M PLUS 1 is needed in $from (Debian: fonts-mplus)" >&2; exit 1; }
  mkdir -p "$1/fonts"
  cp "$from"/Mplus1-{Regular,Bold}.otf "$1/fonts/"
  cp /usr/share/doc/fonts-mplus/copyright "$1/fonts/LICENSE"
}

this_runtime() {
  local system=win processor=x64
  case $(uname -s) in Linux) system=linux ;; Darwin) system=osx ;; esac
  case $(uname -m) in arm64 | aarch64) processor=arm64 ;; esac
  echo "$system-$processor"
}

# publish PROJECT RUNTIME FOLDER [PROPERTY=VALUE...]: with .NET inside and compiled ahead of time. Prints only on failure.
publish() {
  local output property properties=()
  for property in "${@:4}"; do properties+=("-p:$property"); done
  output=$(dotnet publish "$root/$1" -c Release -r "$2" -o "$3" --self-contained -v quiet \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true "${properties[@]}" 2>&1 </dev/null) || { echo "$output" >&2; exit 1; }
}
