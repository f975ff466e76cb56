# What the screenshot scripts share. Each sources it first, as
#   . "$(dirname "$0")/shot_kit.sh"
# It stops at the first failing command and moves to the repository's root, where the scripts' paths start.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."

# shot_out DIR: makes the output folder and prints its absolute path, for the game's shot lines.
shot_out() {
  mkdir -p "$1"
  (cd "$1" && pwd)
}

# shot_scratch NAME: sets the variable NAME to a new scratch folder, removed when the script ends.
shot_scratch_dirs=()
shot_scratch() {
  local d
  d="$(mktemp -d)"
  shot_scratch_dirs+=("$d")
  printf -v "$1" '%s' "$d"
}
trap 'for d in "${shot_scratch_dirs[@]}"; do rm -rf "$d"; done' EXIT

# shot_build: builds the game once, for the runs' --no-build; Raylib draws in software, and painted
# sprites are kept in a scratch cache folder for the script's runs, never the user's.
shot_build() {
  dotnet build src/Tamsel --nologo -v quiet
  export LIBGL_ALWAYS_SOFTWARE=1
  if [[ -z "${TAMSEL_CACHE_DIR:-}" ]]; then
    shot_scratch TAMSEL_CACHE_DIR
    export TAMSEL_CACHE_DIR
  fi
}

# shot_game ARGS...: the built game under a virtual X display, stopped after SHOT_TIMEOUT s (300).
shot_game() {
  timeout "${SHOT_TIMEOUT:-300}" xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --no-build --project src/Tamsel -- "$@"
}
