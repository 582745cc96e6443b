#!/usr/bin/env bash
# Builds the room's contact sheets, one labelled tile per screen:
#   docs/screens.png          the room as a new game finds it: the title, every wall and every view that can be
#                             entered at the start (the garden and the cupboard open later), the butterflies on their
#                             first pattern;
#   docs/screens-solved.png   the room solved: every wall as the finished game shows it (open looks, the fed fish, the
#                             birds at the bath), every view in its solved state, the enlarged photo and the end card;
#   docs/colour-panel-symbols.png, docs/butterflies-symbols.png
#                             the colour symbols: the panel with four colours pressed, the butterflies' three patterns.
#
# A new game is looked round first (in its own data folder). Then it plays docs/scripts/whole-room.txt (which
# screenshots each solved view while it still shows: the register, the piano, the seed box, the clock and the shelf
# cannot be entered again once solved), and continues the finished game with a script that looks at the walls and
# the views that can still be entered (the garden through the window, the cupboard through the shelf, the door
# last). All run in a 540x960 window; without a display the script runs itself again under xvfb-run. Needs
# ImageMagick's montage (apt-get install -y imagemagick).
#
# With --greenhouse it builds docs/screens-2.png, the sheet of the second room: it plays
# docs/scripts/whole-room-2.txt from the lobby (that script screenshots every wall and view as it visits them), then
# comes back through the lobby with Continue to look at the finished walls.
#
# With --lang ja it plays in Japanese and writes the sheets with "-ja" before ".png" (docs/screens-ja.png, ...).
#
# Usage: tools/contact-sheet.sh [--greenhouse] [--lang en|ja] [output-folder]     (default: docs/)
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
room=cafe
lang=en
while [ $# -gt 0 ]; do
    case "$1" in
        --greenhouse) room=greenhouse; shift ;;
        --lang) lang=${2:?contact-sheet: --lang needs a language code}; shift 2 ;;
        *) break ;;
    esac
done
suffix=""
[ "$lang" = en ] || suffix="-$lang"
docs=$(realpath -m "${1:-$root/docs}")

if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "contact-sheet: no DISPLAY and no xvfb-run (apt-get install -y xvfb)" >&2; exit 2; }
    again=(--lang "$lang")
    if [ "$room" = greenhouse ]; then again+=(--greenhouse); fi
    exec xvfb-run -a -s '-screen 0 2048x2048x24' "$0" "${again[@]}" "$docs"
fi
command -v montage >/dev/null || { echo "contact-sheet: ImageMagick's montage is missing (apt-get install -y imagemagick)" >&2; exit 2; }

work=$(mktemp -d "${TMPDIR:-/tmp}/roomescape-sheet-XXXXXX")
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Desktop" -nologo -v q
# The whole room and its revisit share one data folder, the first look has its own; screenshots land in
# $work/shots/<script>/.
game() {
    (cd "$work" && dotnet run --no-build --project "$root/src/Desktop" -- \
        --data-dir "$work/data" --window 540x960 --lang "$lang" --log "$work/game.log" --exit-after 600000 "$@")
}

# sheet OUTPUT LABEL FILE LABEL FILE ...: the tiles six across, on the wall's cream, with the bundled font.
sheet() {
    local out=$1
    shift
    local args=()
    while (($#)); do
        args+=(-label "$1" "$2")
        shift 2
    done
    # A palette of 256 colours keeps the flat pictures as they are at a tenth of the size.
    montage "${args[@]}" -tile 6x -geometry 270x480+8+8 -background '#F3E7D3' -fill '#3B2A20' \
        -font "$root/assets/fonts/Mplus1-Regular.otf" -pointsize 16 png:- \
        | convert png:- +dither -colors 256 "PNG8:$out"
    echo "contact-sheet: wrote $out"
}

if [ "$room" = greenhouse ]; then
    echo "contact-sheet: playing the whole greenhouse"
    game --script "$root/docs/scripts/whole-room-2.txt" >/dev/null

    cat > "$work/revisit-2.txt" <<'EOF'
# The finished greenhouse continued from the lobby: every wall as the solution left it.
# (A "wait 20" after a screenshot keeps the next input out of the saved frame.)
wait 2200
tap Button_TitleHome
wait 2500
tap Button_Play2
wait 3000
tap Button_Continue
wait 4000
screenshot shots/revisit-2/wall-bench.png
wait 20
tap Arrow_R
wait 600
screenshot shots/revisit-2/wall-water.png
wait 20
tap Arrow_R
wait 600
screenshot shots/revisit-2/wall-beds.png
wait 20
tap Wall_Beds/Obj_Beds
wait 900
screenshot shots/revisit-2/beds.png
wait 20
tap Arrow_Back
wait 700
tap Arrow_R
wait 600
screenshot shots/revisit-2/wall-door.png
quit
EOF
    echo "contact-sheet: revisiting the finished greenhouse"
    game --script "$work/revisit-2.txt" >/dev/null

    w="$work/shots/whole-room-2"
    r="$work/shots/revisit-2"
    mkdir -p "$docs"
    sheet "$docs/screens-2$suffix.png" \
        "Title" "$w/title.png" \
        "Bench wall" "$r/wall-bench.png" \
        "Water wall" "$r/wall-water.png" \
        "Beds wall" "$r/wall-beds.png" \
        "Door wall" "$r/wall-door.png" \
        "End card" "$w/end-card.png" \
        "Herbs" "$w/herbs.png" \
        "Glass" "$w/glass.png" \
        "Glass, fogged" "$w/glass-fogged.png" \
        "Roof" "$w/roof.png" \
        "Beds" "$w/beds.png" \
        "Beds, net aside" "$r/beds.png" \
        "SeedCabinet" "$w/seedcabinet.png" \
        "SeedCabinet solved" "$w/seedcabinet-after.png" \
        "BigPot" "$w/bigpot.png" \
        "BigPot dug" "$w/bigpot-after.png" \
        "Tin" "$w/tin.png" \
        "SnailBox" "$w/snailbox.png" \
        "CarrotBed" "$w/carrotbed.png" \
        "CarrotBed cut" "$w/carrotbed-after.png" \
        "Pipes" "$w/pipes.png" \
        "Pipes solved" "$w/pipes-after.png" \
        "CareBoard" "$w/careboard.png" \
        "CareBoard solved" "$w/careboard-after.png" \
        "WallSafe" "$w/wallsafe.png" \
        "Basket" "$w/basket.png" \
        "Basket down" "$w/basket-after.png" \
        "Door" "$w/door.png" \
        "HookPole (item panel)" "$w/hookpole.png" \
        "Lobby, cleared" "$w/lobby-cleared.png"
    exit 0
fi

# The first look: a new game, each wall and each view that a new game can enter, left as found (the clue views
# and the butterflies' patterns are looked at without changing anything that is saved).
{
    echo "wait 2200"
    echo "screenshot shots/first/title.png"
    echo "wait 20"
    echo "tap Button_NewGame"
    echo "wait 4000"
    look() { # zoom-path tile-name: in, a screenshot, back out
        echo "tap $1"; echo "wait 1200"; echo "screenshot shots/first/$2.png"; echo "wait 20"; echo "tap Arrow_Back"; echo "wait 800"
    }
    echo "screenshot shots/first/wall-counter.png"; echo "wait 20"
    echo "tap Wall_Counter/Obj_Butterfly"; echo "wait 1200"
    echo "screenshot shots/first/butterfly.png"; echo "wait 20"
    for n in 1 2; do echo "tap Butterfly/Coffee_Reading"; echo "wait 400"; echo "screenshot shots/first/butterfly-$n.png"; echo "wait 20"; done
    echo "tap Butterfly/Coffee_Reading"; echo "wait 400"
    echo "tap Arrow_Back"; echo "wait 800"
    look Wall_Counter/Obj_Menu menu
    look Wall_Counter/Obj_Register register
    echo "tap Arrow_R"; echo "wait 700"; echo "screenshot shots/first/wall-window.png"; echo "wait 20"
    look Wall_Window/ColorPanel colorpanel
    look Wall_Window/Obj_Tank tank
    look Wall_Window/Obj_Window window
    look Wall_Window/Obj_Tripod tripod
    echo "tap Arrow_R"; echo "wait 700"; echo "screenshot shots/first/wall-piano.png"; echo "wait 20"
    look Wall_Piano/Obj_Piano piano
    look Wall_Piano/Tenbin tenbin
    look Wall_Piano/Obj_Shelf shelf
    echo "tap Arrow_R"; echo "wait 700"; echo "screenshot shots/first/wall-door.png"; echo "wait 20"
    look Wall_Door/Obj_Clock clock
    look Wall_Door/Obj_SeedBox seedbox
    look Wall_Door/Obj_CardReader cardreader
    look Wall_Door/Door door
    # The colour panel with the four colours pressed, each point showing its symbol (nothing of it is saved).
    echo "tap Arrow_L"; echo "wait 700"; echo "tap Arrow_L"; echo "wait 700"
    echo "tap Wall_Window/ColorPanel"; echo "wait 1200"
    for b in 0 1 2 3; do echo "tap ColorPanel/Button_$b"; echo "wait 200"; done
    echo "wait 300"; echo "screenshot shots/first/colorpanel-symbols.png"
    echo "quit"
} > "$work/first.txt"
echo "contact-sheet: looking round a new game"
(cd "$work" && dotnet run --no-build --project "$root/src/Desktop" -- \
    --data-dir "$work/data-first" --window 540x960 --lang "$lang" --log "$work/first.log" --exit-after 600000 --script "$work/first.txt") >/dev/null

echo "contact-sheet: playing the whole room"
game --script "$root/docs/scripts/whole-room.txt" >/dev/null

cat > "$work/revisit.txt" <<'EOF'
# The finished game continued: every wall, and every view that can still be entered.
# (A "wait 20" after a screenshot keeps the next input out of the saved frame.)
wait 2200
screenshot shots/revisit/title.png
wait 20
tap Button_Continue
wait 4000
screenshot shots/revisit/wall-counter.png
wait 20
tap Wall_Counter/Obj_Butterfly
wait 900
screenshot shots/revisit/butterfly.png
wait 20
tap Arrow_Back
wait 700
tap Wall_Counter/Obj_Menu
wait 900
screenshot shots/revisit/menu.png
wait 20
tap Arrow_Back
wait 700
tap Arrow_R
wait 600
screenshot shots/revisit/wall-window.png
wait 20
tap Wall_Window/ColorPanel
wait 900
screenshot shots/revisit/colorpanel.png
wait 20
tap Arrow_Back
wait 700
tap Wall_Window/Obj_Tank
wait 900
screenshot shots/revisit/tank.png
wait 20
tap Arrow_Back
wait 700
tap Wall_Window/Obj_Window
wait 900
screenshot shots/revisit/window.png
wait 20
tap Window/BirdBath
wait 900
screenshot shots/revisit/garden.png
wait 20
tap Arrow_Back
wait 700
tap Arrow_Back
wait 700
tap Wall_Window/Obj_Tripod
wait 900
screenshot shots/revisit/tripod.png
wait 20
tap Arrow_Back
wait 700
tap Arrow_R
wait 600
screenshot shots/revisit/wall-piano.png
wait 20
tap Wall_Piano/Tenbin
wait 900
screenshot shots/revisit/tenbin.png
wait 20
tap Arrow_Back
wait 700
tap Wall_Piano/Obj_Shelf
wait 1800
screenshot shots/revisit/cupboard.png
wait 20
tap Arrow_Back
wait 700
tap Arrow_R
wait 600
screenshot shots/revisit/wall-door.png
wait 20
# The opened door: entering it starts the ending again, so it comes last.
tap Wall_Door/Door
wait 700
screenshot shots/revisit/door.png
quit
EOF
echo "contact-sheet: revisiting the finished room"
game --script "$work/revisit.txt" >/dev/null

w="$work/shots/whole-room"
r="$work/shots/revisit"
f="$work/shots/first"
mkdir -p "$docs"


sheet "$docs/screens$suffix.png" \
    "Title" "$f/title.png" \
    "Counter wall" "$f/wall-counter.png" \
    "Window wall" "$f/wall-window.png" \
    "Piano wall" "$f/wall-piano.png" \
    "Door wall" "$f/wall-door.png" \
    "Butterfly" "$f/butterfly.png" \
    "Menu" "$f/menu.png" \
    "Register" "$f/register.png" \
    "ColorPanel" "$f/colorpanel.png" \
    "Tank" "$f/tank.png" \
    "Window" "$f/window.png" \
    "Tripod" "$f/tripod.png" \
    "Piano" "$f/piano.png" \
    "Tenbin" "$f/tenbin.png" \
    "Shelf" "$f/shelf.png" \
    "Clock" "$f/clock.png" \
    "SeedBox" "$f/seedbox.png" \
    "CardReader" "$f/cardreader.png" \
    "Door" "$f/door.png"

solved=(
    "Title (continued)" "$r/title.png"
    "Counter wall" "$r/wall-counter.png"
    "Window wall" "$r/wall-window.png"
    "Piano wall" "$r/wall-piano.png"
    "Door wall" "$r/wall-door.png"
    "End card" "$w/end-card.png"
    "Butterfly" "$r/butterfly.png"
    "Menu" "$r/menu.png"
    "Register" "$w/register.png"
    "ColorPanel" "$r/colorpanel.png"
    "Tank" "$r/tank.png"
    "Window" "$r/window.png"
    "Garden" "$r/garden.png"
    "Tripod" "$r/tripod.png"
    "Piano" "$w/piano.png"
    "Tenbin" "$r/tenbin.png"
    "Shelf" "$w/shelf.png"
    "Cupboard" "$r/cupboard.png"
    "Clock" "$w/clock.png"
    "SeedBox" "$w/seedbox.png"
    "CardReader" "$w/cardreader.png"
    "Door" "$r/door.png"
    "Photo_Zoom (item panel)" "$w/photo-zoom.png"
)
sheet "$docs/screens-solved$suffix.png" "${solved[@]}"

# The colour symbols, full size: the panel as one window, the butterflies' three patterns side by side.
convert "$f/colorpanel-symbols.png" +dither -colors 256 "PNG8:$docs/colour-panel-symbols.png"
echo "contact-sheet: wrote $docs/colour-panel-symbols.png"
montage -label "1 dot: red circle, green square" "$f/butterfly.png" -label "2 dots: blue triangle, yellow star" "$f/butterfly-1.png" \
    -label "3 dots: yellow star, red circle" "$f/butterfly-2.png" -tile 3x -geometry 405x720+8+8 -background '#F3E7D3' \
    -fill '#3B2A20' -font "$root/assets/fonts/Mplus1-Regular.otf" -pointsize 20 png:- \
    | convert png:- +dither -colors 256 "PNG8:$docs/butterflies-symbols.png"
echo "contact-sheet: wrote $docs/butterflies-symbols.png"
