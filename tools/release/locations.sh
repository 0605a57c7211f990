# Where an install puts things, shared by install.sh and uninstall.sh (each sources it beside itself).
# Reads the command line: [--prefix DIR]. Sets prefix, bindir, libdir, sharedir.
#   per user:    ~/.local/bin, ~/.local/lib/playhouse, $XDG_DATA_HOME (default ~/.local/share)
#   --prefix P:  P/bin, P/lib/playhouse, P/share

usage() {
    echo "usage: $script [--prefix DIR]" >&2
    exit 2
}

prefix=
while [ $# -gt 0 ]; do
    case "$1" in
        --prefix) [ $# -ge 2 ] && [ -n "$2" ] || usage; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; [ -n "$prefix" ] || usage; shift ;;
        -h|--help) usage ;;
        *) echo "$script: unknown option '$1'" >&2; usage ;;
    esac
done

if [ -n "$prefix" ]; then
    case "$prefix" in /*) ;; *) prefix=$(pwd)/$prefix ;; esac
    bindir=$prefix/bin
    libdir=$prefix/lib/playhouse
    sharedir=$prefix/share
else
    : "${HOME:?$script: HOME is not set}"
    bindir=$HOME/.local/bin
    libdir=$HOME/.local/lib/playhouse
    sharedir=${XDG_DATA_HOME:-$HOME/.local/share}
fi
