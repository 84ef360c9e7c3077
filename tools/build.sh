# Sourced by the commands at the top of the repository.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds one program unless it is newer than all code, then becomes it. Content is read in place and needs no build.
build_and_run() {
  local project=$1 stamp="$root/artifacts/$1.built" output
  shift
  if [ ! -e "$stamp" ] || [ -n "$(find "$root/src" "$root"/Directory.*.props -newer "$stamp" -print -quit)" ]; then
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    if ! output=$(dotnet build "$root/src/$project" -c Release -v quiet -clp:NoSummary 2>&1); then
      printf '%s\n' "$output" | sort -u >&2
      exit 1
    fi
    mv "$stamp.new" "$stamp"
  fi
  exec dotnet "$root/artifacts/bin/$project/release/$project.dll" "$@"
}
