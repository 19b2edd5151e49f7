# What ./run and ./test share: the system's packages, and building only what is stale.

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
STAMPS="$ROOT/build/stamps"
GAME="$ROOT/build/game"
CONTENT_TOOL="$ROOT/build/code/bin/Rezirov.ContentBuild/release/Rezirov.ContentBuild.dll"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# By their Debian names.
GAME_PACKAGES=(
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6 # the window
  libgl1 libgl1-mesa-dri libfontconfig1                                       # drawing
  libasound2 libpulse0 libmp3lame0 libmpg123-0                                # sound
  flite espeak-ng                                                             # the voices, when content is built
  openssl                                                                     # the local files' cipher
)
TEST_PACKAGES=(xvfb xdotool sox libsox-fmt-mp3)
# What compiles and links the game to native code, as ./run builds it unless REZIROV_NATIVE=0.
NATIVE_PACKAGES=(clang-14 zlib1g-dev)
# People saying English words, and what decodes them, for the speech benchmark; eSpeak NG for its row of synthetic voices;
# a pronouncing dictionary, to keep the recordings of words that it knows.
BENCH_PACKAGES=(ffmpeg ktuberling-data asterisk-core-sounds-en-g722 klettres-data espeak-ng pocketsphinx-en-us)

# npm installs the stock pictures and fonts. Many machines have it from elsewhere than their distribution.
command -v npm >/dev/null || GAME_PACKAGES+=(nodejs npm)

fail() {
  echo "$*" >&2
  exit 1
}

program() {
  echo "$ROOT/build/code/bin/$1/release/$1.dll"
}

install_packages() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and dotnet is not on the path."
  [[ -z ${REZIROV_HAS_PACKAGES-} ]] || return 0
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null ||
    fail "Install what your system has for these Debian packages, then set REZIROV_HAS_PACKAGES=1: $*"

  # While the system's package database is older than the last check of this list, nothing can have gone missing.
  local checked
  checked="$STAMPS/packages-$(printf '%s ' "$@" | cksum | cut -d ' ' -f 1)"
  [[ ! $checked -nt /var/lib/dpkg/status ]] || return 0

  local installed package missing=() as_root=()
  installed="$(dpkg-query --show --showformat='${db:Status-Status} ${Package} \n' | grep '^installed ')"
  for package in "$@"; do
    # Newer releases have renamed some libraries with "t64".
    [[ $installed == *" $package "* || $installed == *" ${package}t64 "* ]] || missing+=("$package")
  done
  if ((${#missing[@]} == 0)); then
    mkdir -p "$STAMPS"
    touch "$checked"
    return 0
  fi

  echo "Installing the missing system packages: ${missing[*]}"
  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "That takes root. Ask for: apt-get install ${missing[*]}"
    as_root=(sudo)
  fi
  "${as_root[@]}" apt-get update -qq || echo "The package lists could not be updated; trying with the old ones."
  for package in "${!missing[@]}"; do
    if apt-cache show "${missing[package]}t64" &>/dev/null; then missing[package]+=t64; fi
  done
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" ||
    fail "Could not install: ${missing[*]}"
}

# build_if_stale WHAT STAMP OUTPUT FOLDER... -- DOTNET-ARGUMENTS...
# Even a build with nothing to do takes seconds, so it is skipped while no source is newer than the last one's start and
# the output is whole: a file or folder removed from it shows in the time of its folder, newer than the build's end.
build_if_stale() {
  local what=$1 stamp="$STAMPS/$2" output=$3 sources=("$ROOT"/*.{props,slnx,json})
  shift 3
  while [[ $1 != -- ]]; do
    sources+=("$1")
    shift
  done
  [[ ! -e $stamp || ! -e $stamp.done || ! -d $output ||
    -n $(find "${sources[@]}" -newer "$stamp" -print -quit & find "$output" -type d -newer "$stamp.done" -print -quit) ]] ||
    return 0

  echo "Building $what..."
  mkdir -p "$STAMPS"
  touch "$stamp.started"
  (cd "$ROOT" && dotnet "${@:2}" --verbosity minimal) || fail "Building $what failed."
  mv "$stamp.started" "$stamp"
  touch "$stamp.done"
}

# The content build knows by itself what is stale, but takes a fifth of a second to find that nothing is. So it is skipped
# while no source and no part of the tool has changed since the last build began, and no output has gone since it ended:
# an output removed shows in the time of its folder.
# The game as a family runs it, compiled to native code; the benchmarks that watch it from outside start this one. With
# REZIROV_NATIVE=0 the runtime's ahead-of-time compiler builds it instead.
build_game() {
  local kind=game options=()
  if native_game; then
    kind=game-native
    options=(-p:PublishNative=true)
    install_packages "${NATIVE_PACKAGES[@]}"
  fi
  # A build of the other kind leaves files behind that this one does not overwrite.
  [[ -e $STAMPS/$kind ]] || rm -rf "$GAME" "$STAMPS"/game{,-native}{,.done}
  build_if_stale "the game" "$kind" "$GAME" "$ROOT/src" "$ROOT/tools/Rezirov.NativeTypes" -- \
    publish "$ROOT/src/Rezirov.Desktop" --output "$GAME" "${options[@]}"
}

# Whether the game is compiled to native code: unless REZIROV_NATIVE=0.
native_game() {
  [[ ${REZIROV_NATIVE-} != 0 ]]
}

# Sets BENCHMARKS to the benchmarks' program; with REZIROV_NATIVE=1 built natively with the game's settings, so that they
# open every window through the game's code as the native game runs it.
benchmarks() {
  BENCHMARKS=(dotnet "$(program Rezirov.Bench)")
  [[ ${REZIROV_NATIVE-} == 1 ]] || return 0
  install_packages "${NATIVE_PACKAGES[@]}"
  local tests="$ROOT/tests" output="$ROOT/build/bench-native"
  build_if_stale "the benchmarks" bench-native "$output" "$ROOT/src" "$ROOT/tools/Rezirov.NativeTypes" "$tests"/*.props \
    "$tests"/{Rezirov.Bench,Shared,Rezirov.LocalServer.Tests/Support,Rezirov.Desktop.Tests/Speech/Support} -- \
    publish "$tests/Rezirov.Bench" --output "$output" -p:PublishNative=true
  BENCHMARKS=("$ROOT/build/bench-native/Rezirov.Bench")
}

# What ./run does: installs what is missing, builds what is stale, and starts the game. Those steps look at every source
# and output in turn, which costs a start a tenth of a second, so they are skipped while one look at all of them at once
# finds nothing newer than the last start that found everything built, and no output folder changed since.
start_game() {
  local ready
  ready="$STAMPS/started-$(native_game && echo native || echo runtime)"
  if ! is_built_since "$ready"; then
    install_packages "${GAME_PACKAGES[@]}"
    mkdir -p "$STAMPS"
    touch "$ready.started"
    build_game
    build_content
    mv "$ready.started" "$ready"
    touch "$ready.done"
  fi
  exec "$GAME/Rezirov.Desktop" "$@"
}

# Whether no source, asset or tool is newer than the stamp, no output folder is newer than the stamp's ".done" beside it,
# and no package has been installed or removed since.
is_built_since() {
  [[ -e $1 && -e $1.done && -x $GAME/Rezirov.Desktop && -e $CONTENT_TOOL && -e $ROOT/build/content/.stamp ]] &&
    [[ ! /var/lib/dpkg/status -nt $1 ]] &&
    [[ -z $(find "$ROOT"/*.{props,slnx,json} "$ROOT"/{src,tools,assets} "${CONTENT_TOOL%/*}" -newer "$1" -print -quit &
      find "$GAME" "$ROOT/build/content" -type d -newer "$1.done" -print -quit) ]]
}

build_content() {
  local stamp="$STAMPS/content" tool=$CONTENT_TOOL output="$ROOT/build/content"
  build_if_stale "the content tools" content-build "${tool%/*}" "$ROOT"/{src,tools} -- build "$ROOT/tools/Rezirov.ContentBuild"
  if [[ -e $stamp && -e $output/.stamp ]] &&
    [[ -z $(find "$ROOT/assets" "${tool%/*}" -newer "$stamp" -print -quit) ]] &&
    [[ -z $(find "$output" -type d -newer "$output/.stamp" -print -quit) ]]; then
    return 0
  fi

  mkdir -p "$STAMPS"
  touch "$stamp.started"
  (cd "$ROOT" && dotnet "$tool") || fail "Building the content failed."
  mv "$stamp.started" "$stamp"
}
