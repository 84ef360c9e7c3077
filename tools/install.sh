#!/usr/bin/env bash
# Installs the Debian packages that are missing: those the game needs, and any more that are named.
set -euo pipefail

if ! command -v dotnet >/dev/null; then
  echo "Tumblewick needs the .NET 10 SDK: dotnet is not on the PATH." >&2
  exit 1
fi

# Elsewhere than on Debian and its kin, the README says what to install by hand.
command -v apt-get >/dev/null || exit 0

missing=()
for package in fonts-noto-core fonts-noto-cjk libfontconfig1 libgl1 libx11-6 libxext6 libxi6 "$@"; do
  dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -x installed >/dev/null || missing+=("$package")
done
[ ${#missing[@]} -gt 0 ] || exit 0

echo "Installing with apt-get: ${missing[*]}" >&2
as_root=()
[ "$(id -u)" -eq 0 ] || as_root=(sudo)
"${as_root[@]}" apt-get update -qq >&2
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
