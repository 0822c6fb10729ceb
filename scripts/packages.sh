# The system packages that run.sh and test.sh need, and the means to install them. Sourced, not run.

GAME_PACKAGES=(
    libx11-6 libxext6 libxfixes3 libx11-xcb1 libgl1 libfontconfig1 # window and drawing
    fonts-cherrybomb fonts-wqy-microhei fonts-tlwg-loma-otf        # the game's type, and Korean, Chinese and Thai
    libpulse0 xdg-utils                                            # sound, and opening links
)
TEST_PACKAGES=(xvfb xdotool openbox) # a virtual screen, its mouse and its window manager

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Installs those of the named packages that are missing. If it cannot, it names them and lets the caller go on.
install_missing() {
    if ! command -v dpkg-query >/dev/null; then
        echo "This is not Debian, so these packages were not checked: $*" >&2
        return
    fi

    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    if ((EUID != 0)); then
        as_root=(sudo)
        [[ -t 0 ]] || as_root+=(--non-interactive)
    fi

    echo "Installing missing system packages: ${missing[*]}" >&2
    # One unreachable source fails the update, though the others may have all that is needed.
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
        echo "Going on without them. To install them: sudo apt-get install ${missing[*]}" >&2
}

require_dotnet() {
    command -v dotnet >/dev/null && return
    echo "Zentavo needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2
    exit 1
}
