#!/usr/bin/env bash
# Desktop frame time with crowds of zombies on screen, against bare raylib drawing 200 ten-box
# figures one draw a box. Each probe runs in a real window under Xvfb; three runs each, since the
# software renderer shares the machine with whatever else runs on it.
#   bench/frame-time.sh [runs]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
dotnet build -c Release src/Marrowfield.Desktop -v q -nologo >/dev/null
game=src/Marrowfield.Desktop/bin/Release/net10.0/Marrowfield.dll
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"
for probe in zombies=50 zombies=200 boxes=200; do
    for _ in $(seq "$runs"); do
        line="$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --probe "$probe" --data-dir "$data" 2>&1 | grep -E "Frame times|Box probe" || true)"
        echo "$probe: ${line#*: }"
    done
done
