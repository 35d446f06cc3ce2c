#!/usr/bin/env bash
# Takes the screenshots a change to the built screens is checked against: the start-up (cold and warm), the cover,
# the cheats panel, the classic transition, a placeholder screen and the showcase, in a 9:16 window and a wide one.
# usage: tools/screens/shoot.sh OUTDIR [DESKTOP_EXE]   (run under a display, e.g. xvfb-run -a -s "-screen 0 1280x1024x24")
# Compare two sets with: dotnet run tools/screens/Compare.cs -- BEFORE AFTER
set -euo pipefail
out=$(realpath -m "$1")
exe=${2:-$(dirname "$0")/../../src/Glossy.Desktop/bin/Debug/net10.0/Glossy.Desktop}
work=$(mktemp -d /tmp/glossy-shots-XXXXXX)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
export LIBGL_ALWAYS_SOFTWARE=1
# The art is made once, into a cache of the shots' own, so every set is drawn from the same pictures.
export XDG_CACHE_HOME=${GLOSSY_SHOTS_CACHE:-$HOME/.cache/glossy-shots}

run() { "$exe" --mute --seed 1 --data-dir "$work/data" "$@" >>"$work/log" 2>&1 || { cat "$work/log"; exit 1; }; }
script() { printf '%s\n' "$@" >"$work/script.txt"; echo "$work/script.txt"; }

# A cold start shows the drawn look while it makes the art (in a cache of its own, left at once).
XDG_CACHE_HOME="$work/cold" run --size 576x1024 --frames 2 --screenshot "$out/startup-cold.png"
# The art is made once for every later shot; a first start after a new build is slower, so one goes unrecorded.
if [ ! -f "$XDG_CACHE_HOME/app.glossy.dressup/art/manifest.json" ]; then run --size 576x1024 --seconds 60; fi
run --size 576x1024 --seconds 4
for size in 576x1024 1280x720; do
  run --size $size --frames 2 --screenshot "$out/startup-$size.png"
  run --size $size --script "$(script 'wait 3' "shot $out/cover-$size.png")" --seconds 4
  run --size $size --cheats --script "$(script 'wait 3' 'key F12' 'wait 0.3' "shot $out/cheats-$size.png")" --seconds 4
  run --size $size --cheats --script "$(script 'wait 3' 'key F12' 'tap GameManagers/DebugPanel/Panel/Next scene' 'wait 0.4' "shot $out/transition-$size.png")" --seconds 4
  run --size $size --scene Showcase --frames 30 --screenshot "$out/showcase-$size.png"
  run --size $size --scene DressUp --script "$(script 'wait 3' "shot $out/placeholder-$size.png")" --seconds 4
done
ls "$out"
