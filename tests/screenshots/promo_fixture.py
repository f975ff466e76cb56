#!/usr/bin/env python3
"""Writes a local cross-promotion feed for the panel screenshots (tests/screenshots/panels.sh).

Usage: promo_fixture.py DIR

DIR gets the two feed files the game reads (mobileGameAd2-kip.xml for the grid, mobileGameAd-kip.xml
for the full-screen promotion) and simple drawn stand-in pictures (PNG, standard library only). The
grid's second entry has no picture on purpose, so one shot shows real pictures beside the drawn slot
art that stands in for a missing one. The "PanelGallery" scene reads the folder named by
TAMSEL_PROMO_DIR in place of the network.
"""
import os
import struct
import sys
import zlib

HOST = "https://promo.tamsel.example/"


def png(path, w, h, pixel):
    rows = bytearray()
    for y in range(h):
        rows.append(0)
        for x in range(w):
            rows.extend(pixel(x, y))
    def chunk(kind, data):
        c = kind + data
        return struct.pack(">I", len(data)) + c + struct.pack(">I", zlib.crc32(c) & 0xFFFFFFFF)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(bytes(rows), 6)))
        f.write(chunk(b"IEND", b""))


def mix(a, b, t):
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(3))


def inside_ellipse(x, y, cx, cy, rx, ry):
    return ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1.0


OUTLINE = (74, 59, 92)


def race(w, h):
    """A red car on a road under a blue sky with a sun."""
    def px(x, y):
        for cx, cy in ((w * 0.36, h * 0.74), (w * 0.62, h * 0.74)):
            if inside_ellipse(x, y, cx, cy, h * 0.11, h * 0.11):
                return OUTLINE if not inside_ellipse(x, y, cx, cy, h * 0.05, h * 0.05) else (220, 220, 230)
        if inside_ellipse(x, y, w * 0.49, h * 0.58, w * 0.22, h * 0.16) or (w * 0.27 < x < w * 0.71 and h * 0.55 < y < h * 0.72):
            if inside_ellipse(x, y, w * 0.47, h * 0.5, w * 0.09, h * 0.07):
                return (180, 225, 250)
            return (235, 84, 84)
        if inside_ellipse(x, y, w * 0.84, h * 0.26, h * 0.14, h * 0.14):
            return (255, 206, 84)
        if y > h * 0.78:
            return (110, 110, 130) if not (abs(y - h * 0.9) < h * 0.02 and (x // 60) % 2 == 0) else (250, 250, 250)
        return mix((120, 190, 245), (200, 235, 255), y / h)
    return px


def sea(w, h):
    """An orange fish with bubbles in deep blue water over sand."""
    def px(x, y):
        if inside_ellipse(x, y, w * 0.6, h * 0.4, h * 0.04, h * 0.04):
            return (40, 40, 60)
        if inside_ellipse(x, y, w * 0.52, h * 0.48, w * 0.14, h * 0.2):
            return (255, 150, 70)
        tail = w * 0.395
        if tail - w * 0.1 < x < tail + 0.01 * w and abs(y - h * 0.48) < (tail + 0.01 * w - x) * 1.1:
            return (255, 120, 60)
        for bx, by, r in ((0.78, 0.3, 0.05), (0.84, 0.15, 0.035), (0.2, 0.25, 0.04)):
            if inside_ellipse(x, y, w * bx, h * by, h * r * 2, h * r * 2):
                return (200, 240, 255)
        if y > h * 0.84:
            return (240, 214, 150)
        return mix((40, 120, 200), (20, 70, 150), y / h)
    return px


def promotion(w, h):
    """A tall poster: a big smiling sun over rolling pink hills."""
    def px(x, y):
        cx, cy, r = w * 0.5, h * 0.38, w * 0.28
        if inside_ellipse(x, y, cx - r * 0.35, cy - r * 0.1, r * 0.1, r * 0.13) or inside_ellipse(x, y, cx + r * 0.35, cy - r * 0.1, r * 0.1, r * 0.13):
            return (60, 45, 70)
        if inside_ellipse(x, y, cx, cy + r * 0.3, r * 0.4, r * 0.25) and y > cy + r * 0.3:
            return (200, 70, 110)
        if inside_ellipse(x, y, cx, cy, r, r):
            return (255, 200, 70)
        if inside_ellipse(x, y, cx, cy, r * 1.25, r * 1.25):
            return (255, 230, 150)
        if inside_ellipse(x, y, w * 0.2, h * 1.0, w * 0.6, h * 0.3) or inside_ellipse(x, y, w * 0.85, h * 1.05, w * 0.55, h * 0.32):
            return (240, 130, 170)
        return mix((255, 210, 230), (190, 160, 240), y / h)
    return px


def main():
    out = sys.argv[1]
    os.makedirs(out, exist_ok=True)
    png(os.path.join(out, "race.png"), 760, 330, race(760, 330))
    png(os.path.join(out, "sea.png"), 760, 330, sea(760, 330))
    png(os.path.join(out, "poster.png"), 440, 690, promotion(440, 690))
    games = [("race.png", "game0"), (None, "game1"), ("sea.png", "game2")]
    with open(os.path.join(out, "mobileGameAd2-kip.xml"), "w") as f:
        f.write("<data>")
        for image, link in games:
            f.write("<game>")
            if image:
                f.write(f"<image>{HOST}{image}</image>")
            f.write(f"<link>https://store.tamsel.example/{link}</link></game>")
        f.write("</data>")
    with open(os.path.join(out, "mobileGameAd-kip.xml"), "w") as f:
        f.write(f"<data><game><portrait>{HOST}poster.png</portrait><link>https://store.tamsel.example/poster</link></game></data>")


if __name__ == "__main__":
    main()
