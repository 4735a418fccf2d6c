# Sourced by ./mox, ./play and ./test: installs the system packages that are missing.

PLAY_PACKAGES=(liblua5.1-0 libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
    libfontconfig1 fonts-dejavu-core fonts-wqy-microhei)
TEST_PACKAGES=(zip unzip xvfb xauth xdotool sox pocketsphinx pocketsphinx-en-us pocketsphinx-testdata)

require_dotnet() {
    command -v dotnet >/dev/null && return
    echo "Mox needs the .NET 10 SDK: install it, so that 'dotnet' is on the PATH." >&2
    exit 1
}

install_packages() {
    if ! command -v apt-get >/dev/null; then
        echo "This is not Debian, so nothing is installed for you. Mox needs Lua 5.1 as a shared library," >&2
        echo "OpenGL 3.3 and a font; its tests also Xvfb, xdotool, sox and pocketsphinx. On Debian these are: $*" >&2
        return
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
    done
    [[ ${#missing[@]} -gt 0 ]] || return 0

    echo "Installing ${missing[*]}" >&2
    [[ $EUID -eq 0 ]] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2
}

# publish_if_stale PROJECT OUT SOURCE...: builds an optimised program when a source is newer than the last build.
publish_if_stale() {
    local project=$1 out=$2 log
    shift 2
    [[ -e $out/.built && -z $(find "$@" -newer "$out/.built" -print -quit) ]] && return

    require_dotnet
    mkdir -p "$out"
    (
        # Of several that start at once, one builds and the others wait for it.
        command -v flock >/dev/null && flock 9
        [[ -e $out/.built && -z $(find "$@" -newer "$out/.built" -print -quit) ]] && exit
        [[ -t 2 ]] && echo "Building $(basename "$project")..." >&2
        touch "$out/.building"
        log=$(dotnet publish "$project" -c Release --use-current-runtime --no-self-contained \
            -o "$out" -v q 2>&1 9>&-) ||
            { echo "$log" >&2; exit 1; }
        mv "$out/.building" "$out/.built"
    ) 9>"$out/.lock"
}
