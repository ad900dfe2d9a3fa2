# The road players take, walked in the window with xdotool; sourced by .ci/window-smoke, which gives it out,
# scratch, fail, same_picture, dark_frames, start_display and click_canvas. Three legs, each from a fresh data
# folder with --seed 7:
#   first-start  the main scene, the carousel turned to Change, Change's lock popup, the store, settings, the
#                achievements overlay, the quit question (Escape), level selection, Basic 1's start popup, the
#                tutorial until its first catch, pause and resume;
#   gift         signed out (--offline): Free Item's house video to its end and the gift popup;
#   purchase     an account whose cloud record holds 500 stars: the choice dialog, the record loaded, the
#                store, one skull bought for 12 stars and the store after it.
# Each leg is walked three times at once, on displays of their own: "shown" as the game runs, "every" with every
# frame drawn (JELLYFALL_DRAW_EVERY_FRAME=1) and "checked" with every drawn frame checked against a fresh draw
# (JELLYFALL_CHECK_LAYERS=1) and DARK_SAMPLES frames sampled for darkness at each stop. A still stop's screenshots in the
# first two must be the same pixel for pixel; a moving stop is judged by the checked run alone; no sampled frame
# may be dark. The screenshots stay in road_shots: shown/ and every/ hold LEG-STOP.png, checked/ one sample each.
#
# Time on the main scene: the tips strip fades to its next tip every 5.02 s from the scene's start (the log's
# "TapMenuSelector Start"), each tip steady from about 1 s to 4.55 s into it; the store's help boards turn every
# 3, 4 and 5 s from the store's first showing; the Free Item countdown turns each second from the press. So the
# walks act and shoot there at fixed times after the scene's start (at_tip), and both compared runs show the same
# tip, board texts and count. The house banner turns every 5 s from its loading, which no walk can see: the
# compared runs show the still banner the game puts up when the banner fails (--faults banner=fail); the checked
# run keeps the turning one.

ROAD_LEGS=(first-start gift purchase)
ROAD_MODES=(shown every checked)

# start_game DATA_DIR OPTION...: starts the game as $mode walks it; sets game and window.
start_game() {
    local -a extra=() faults=(--faults banner=fail)
    case "$mode" in
        every) extra=(JELLYFALL_DRAW_EVERY_FRAME=1) ;;
        checked) extra=(JELLYFALL_CHECK_LAYERS=1) faults=() ;;
    esac
    mkdir -p "$1/samples"
    env ALSOFT_DRIVERS=null SDL_VIDEODRIVER=x11 "${extra[@]}" timeout 240 \
        "$out/Jellyfall" --data-dir "$1" --exit-after 200 --seed 7 "${faults[@]}" "${@:2}" >"$1/run.txt" 2>&1 &
    game=$!
    window="$(timeout 60 xdotool search --sync --onlyvisible --name Jellyfall | head -n 1)" || fail "the window never showed on the $leg leg"
}

# main_scene_started DATA_DIR [COUNT]: waits until the main scene has started COUNT times (1); t0 is then when it did.
main_scene_started() {
    local line=""
    for _ in $(seq 600); do
        line="$(grep "TapMenuSelector Start" "$1/jellyfall.log" 2>/dev/null | sed -n "${2:-1}p")" || true
        [[ -n "$line" ]] && break
        sleep 0.05
    done
    [[ -n "$line" ]] || fail "the main scene never started on the $leg leg"
    t0="$(date -d "${line:0:23}" +%s.%N)"
}

# at_tip K [OFFSET]: waits until OFFSET seconds (0) from the middle of the K-th tip after the main scene's start.
at_tip() {
    local wait
    wait="$(awk -v t0="$t0" -v now="$(date +%s.%N)" -v k="$1" -v off="${2:-0}" 'BEGIN { printf "%.3f", t0 + 2.55 + 5.02 * k + off - now }')"
    if [[ "$wait" != -* ]]; then
        sleep "$wait"
    elif [[ "$mode" != checked ]] && awk -v w="$wait" 'BEGIN { exit !(w < -0.3) }'; then
        echo "window-smoke: the $mode walk of the $leg leg came ${wait#-} s late to tip $1: its pictures may not match" >&2
    fi
}

# road_stop NAME still|moving: a stop of the road: a screenshot, or in the checked run DARK_SAMPLES frames sampled.
road_stop() {
    echo "$1 $2" >>"$road_shots/$mode/$leg.stops"
    if [[ "$mode" == checked ]]; then
        echo "$1 $(dark_frames "$window" "$data/samples")" >>"$road_shots/checked/$leg.dark"
        convert "$data/samples/sample-01.ppm" "$road_shots/checked/$leg-$1.png"
    else
        import -window "$window" "$road_shots/$mode/$leg-$1.png"
    fi
}

press_key() { xdotool key --window "$window" "$1"; }

# The first start: the main scene and its popups, timed to the tips strip, then Basic 1 with its tutorial.
leg_first_start() {
    start_game "$data"
    main_scene_started "$data"
    at_tip 0; road_stop main still
    # One wheel notch turns the carousel one panel: Change, still locked, comes to the middle; its Play opens the lock popup.
    click_canvas 360 740 5
    at_tip 1; road_stop carousel still
    click_canvas 360 930
    at_tip 2; road_stop lock-popup still
    click_canvas 590 440; click_canvas 360 740 4
    # The store's help boards turn from its first showing: it opens 1.5 s before the shot, between their turns.
    at_tip 3 -1.5; click_canvas 510 300
    at_tip 3; road_stop store still
    click_canvas 210 300; click_canvas 650 84
    at_tip 4; road_stop settings still
    press_key Escape; click_canvas 535 84
    at_tip 5; road_stop achievements still
    # Escape closes the overlay, then asks whether to quit; Escape again stays.
    press_key Escape; sleep 0.3; press_key Escape
    at_tip 6; road_stop quit-question still
    press_key Escape; sleep 0.3
    click_canvas 360 925; sleep 2; road_stop levels still
    click_canvas 92 488; sleep 3; road_stop start-popup still
    # A first start's Basic 1 is the tutorial: four jellies gather (about 12 s) and the start notice's button lights
    # up; its press circles the lowest jelly and points at the box that catches it, the first with this seed.
    press_key Return; sleep 6; road_stop tutorial moving
    sleep 7; click_canvas 590 1085; sleep 1.5; road_stop tutorial-target moving
    click_canvas 80 1050; sleep 1.5; road_stop first-catch moving
    # The paused picture stands still, but the tutorial's pulsing rings stop wherever the press found them, a
    # frame or two apart from run to run: the checked run judges it.
    click_canvas 74 66; sleep 1.5; road_stop paused moving
    click_canvas 360 620; sleep 2; road_stop resumed moving
}

# Signed out, Free Item plays the house video, which ends in the gift popup. The button's countdown turns each
# second from the press, so the popup's shot comes 7.5 s after it, at a tip's middle.
leg_gift() {
    start_game "$data" --offline
    main_scene_started "$data"
    at_tip 2 -7.5; click_canvas 360 1200
    at_tip 1; road_stop house-video moving
    at_tip 2; road_stop gift-popup still
}

# A new device of an account with 500 stars in its cloud record: the first start offers the record, its load
# restarts the game, and the store sells one skull for 12 stars. Each shot falls between the help boards' turns.
# After the restart the store's texts come out a shade apart from run to run at a few glyph edges (seen under
# load, in both compared runs alike: no repaint fault, which the checked run would see), so the checked run and
# the stars going down judge the store's stops.
leg_purchase() {
    mkdir -p "$data/cloud/account-road"
    printf '%s' '{"ver":"1","gid":"6f1c1a5e-4b7d-4c1e-9a51-2f0e6f3d2a10","res_star":"500","res_skull":"1","res_skull_l":"1","res_meat":"1","res_meat_l":"1","res_snow":"1","res_snow_l":"1","res_heart":"2","sk_basic":"0","sk_blind":"","sk_change":"","sk_mixed":"","sk_unlimit":"","sk_unlimit_s":"0"}' \
        >"$data/cloud/account-road/vellobo_data.save"
    # The dialog shows when the record was saved.
    touch -d "2026-12-01 12:00" "$data/cloud/account-road/vellobo_data.save"
    start_game "$data" --account road
    main_scene_started "$data"
    at_tip 0; road_stop cloud-choice still
    click_canvas 360 865
    main_scene_started "$data" 2
    at_tip 0 -1.5; click_canvas 510 300
    at_tip 0; road_stop store moving
    click_canvas 178 579
    at_tip 1 0.48; road_stop purchase-result moving
    click_canvas 360 710
    at_tip 2 -0.6; road_stop store-after moving
}

# walk_leg LEG MODE: one walk of LEG as MODE walks it, in a fresh data folder on a display of its own.
walk_leg() {
    leg="$1" mode="$2" data="$scratch/road-$1-$2"
    export DISPLAY="${road_displays[$2]}"
    mkdir -p "$data"
    "leg_${leg//-/_}"
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
}

# judge_leg LEG: fails unless each still stop is the same in the shown and drawn-every-frame runs, no frame of the
# checked run differs from a fresh draw, and no sampled frame is dark; prints the figures of each stop.
judge_leg() {
    local stop kind dark checks="$scratch/road-$1-checked/checks.txt"
    while read -r stop kind; do
        dark="$(awk -v s="$stop" '$1 == s { print $2 }' "$road_shots/checked/$1.dark")"
        echo "window-smoke: the $1 leg's $stop ($kind): ${dark:-no} of $DARK_SAMPLES sampled frames dark"
        [[ "$dark" == 0 ]] || fail "frames were dark at the $1 leg's $stop"
        if [[ "$kind" == still ]]; then
            same_picture "$road_shots/shown/$1-$stop.png" "$road_shots/every/$1-$stop.png" || fail "the $1 leg's $stop looks different when drawn every frame"
        fi
    done <"$road_shots/shown/$1.stops"
    cmp -s "$road_shots/shown/$1.stops" "$road_shots/checked/$1.stops" || fail "the checked run of the $1 leg stopped elsewhere"
    grep "layer check" "$scratch/road-$1-checked/jellyfall.log" >"$checks" || fail "no frame of the $1 leg was checked"
    if grep "differ from drawn afresh" "$checks" >&2; then fail "frames of the $1 leg repainted where they changed differ from frames drawn afresh"; fi
    echo "window-smoke: $(wc -l <"$checks") frames of the $1 leg checked against a fresh draw: ok"
}

# run_road: walks each leg three times at once, then judges it. The legs go one after another: more games at once
# load the machine so much that texts may come out a shade apart (see leg_purchase).
run_road() {
    local leg_name m walk failed
    declare -gA road_displays
    for m in "${ROAD_MODES[@]}"; do
        start_display "road_displays[$m]"
        mkdir -p "$road_shots/$m"
        rm -f "$road_shots/$m"/*
    done
    for leg_name in "${ROAD_LEGS[@]}"; do
        echo "window-smoke: the road's $leg_name leg, as it runs, drawn every frame and checked, at once"
        local -a walks=()
        for m in "${ROAD_MODES[@]}"; do
            walk_leg "$leg_name" "$m" >"$scratch/road-$leg_name-$m.txt" 2>&1 &
            walks+=($!)
        done
        failed=0
        for walk in "${walks[@]}"; do wait "$walk" || failed=1; done
        cat "$scratch/road-$leg_name"-*.txt >&2
        [[ "$failed" == 0 ]] || fail "a walk of the $leg_name leg failed"
        judge_leg "$leg_name"
    done
    # The purchase must show: the store after it is another picture (fewer stars, one more skull).
    ! same_picture "$road_shots/shown/purchase-store.png" "$road_shots/shown/purchase-store-after.png" >/dev/null 2>&1 \
        || fail "the store looks the same after the purchase"
}
