# Shared by ./play and ./dev, which set $root to the repository first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
    echo "Mistharbor: $1" >&2
    exit 1
}

require_dotnet() {
    [[ $(dotnet --list-sdks 2>/dev/null) =~ (^|$'\n')[1-9][0-9]\. ]] ||
        fail "the .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
}

is_installed() {
    [[ $(dpkg-query -W -f='${Status}' "$1" 2>/dev/null) == *"ok installed" ]]
}

# On Debian and its relatives, installs OpenGL, the sound library, a Chinese font and any packages named. Elsewhere the game says what it lacks.
install_missing() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=()
    for package in libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 fontconfig "$@"; do
        is_installed "$package" || missing+=("$package")
    done
    # Sound: without it the game plays silent. Debian 13 renamed it, and apt takes the old name for the new.
    is_installed libasound2 || is_installed libasound2t64 || missing+=(libasound2)
    # Any Chinese font will do, but only this package gives Japanese, Korean and traditional Chinese their own forms of
    # the Han characters, so it is added where it may be, and named where it may not.
    if [[ -z $(fc-list :lang=zh 2>/dev/null) ]]; then
        missing+=(fonts-noto-cjk)
    elif [[ -z $(fc-list 'Noto Sans CJK JP' 2>/dev/null) ]]; then
        if ((${#missing[@]} || EUID == 0)) || sudo -n true 2>/dev/null; then
            missing+=(fonts-noto-cjk)
        else
            echo "Mistharbor: Japanese, Korean and traditional Chinese lack their fonts and draw Han characters in the forms of another language; run: sudo apt-get install fonts-noto-cjk" >&2
        fi
    fi
    ((${#missing[@]})) || return 0

    local as_root=() advice="packages are missing; run: sudo apt-get install ${missing[*]}"
    if ((EUID != 0)); then
        sudo -n true 2>/dev/null || fail "$advice"
        as_root=(sudo -n)
    fi
    echo "Installing ${missing[*]} ..." >&2
    "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null 2>&1 ||
        fail "$advice"
}

# Builds or publishes a project and shows the compiler's output only when it fails. Builds in one checkout take turns:
# a publish and a build (./dev bench beside ./dev pace, or ./play) write the same libraries into the same folders, and
# a tool compiled ahead of time from libraries that changed under it may fail in ways that have nothing to do with
# its code.
dotnet_quietly() {
    local verb=$1 project=$2 output
    [[ -d $root/artifacts ]] || echo "Building for the first time; this takes a minute ..." >&2
    mkdir -p "$root/artifacts"
    output=$(in_turn dotnet "$verb" "$root/$project" "${@:3}" -v quiet -clp:NoSummary 2>&1) || {
        echo "$output" >&2
        fail "the build failed."
    }
}

# Runs a command while no other build of this checkout runs; where flock is missing, at once.
in_turn() {
    if command -v flock >/dev/null; then
        flock "$root/artifacts/.build.lock" "$@"
    else
        "$@"
    fi
}

build_quietly() {
    dotnet_quietly build "$@"
}

# An executable compiled ahead of time for this machine, in artifacts/ready/NAME: it starts without waiting for the JIT.
# It carries its own runtime, compiled with the game into one image, so that the framework's collections and queries
# over the game's types are compiled ahead of time too; apart, each of those would wait for the JIT on first use.
publish_quietly() {
    dotnet_quietly publish "$1" -c Release --use-current-runtime --self-contained -p:PublishReadyToRunComposite=true \
        -o "$root/artifacts/ready/${1##*/}"
}
