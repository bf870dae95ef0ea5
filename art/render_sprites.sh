#!/bin/sh
# Renders every SVG under art/sprites/ to assets/sprites/<same path>.png at its own size.
# The PNGs are committed, so only an artist who changes the art needs rsvg-convert.
set -eu
cd "$(dirname "$0")/.."
find art/sprites -name '*.svg' | sort | while read -r svg; do
    rel=${svg#art/sprites/}
    png="assets/sprites/${rel%.svg}.png"
    mkdir -p "$(dirname "$png")"
    rsvg-convert --format=png --output="$png" "$svg"
done
