# Sourced by the commands at the top of the repository.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds one program unless it is newer than all code. Content is read in place and needs no build.
build_if_stale() {
  local stamp="$root/artifacts/$1.built" output
  if [ -e "$stamp" ] && [ -z "$(find "$root/src" "$root"/Directory.*.props -newer "$stamp" -print -quit)" ]; then
    return
  fi
  touch "$stamp.new"
  if ! output=$(dotnet build "$root/src/$1" -c Release -v quiet -clp:NoSummary 2>&1); then
    printf '%s\n' "$output" | sort -u >&2
    exit 1
  fi
  mv "$stamp.new" "$stamp"
}

# Builds one program, then becomes it. Calls made at the same time take turns, so only the first builds.
build_and_run() {
  local project=$1
  shift
  mkdir -p "$root/artifacts"
  {
    flock 9
    # The compiler's servers outlive the build, and must not inherit the lock.
    build_if_stale "$project" 9>&-
  } 9>"$root/artifacts/build.lock"
  exec dotnet "$root/artifacts/bin/$project/release/$project.dll" "$@"
}
