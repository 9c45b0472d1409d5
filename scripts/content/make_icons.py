#!/usr/bin/env python3
"""Draws the icons and flags the data assets name, as 64 px PNG files in assets/sprites/.

Every sprite path in assets/data/*.json must have a drawing here; the script stops on one that has none. Shapes
are drawn from signed distances, so edges are smooth without a library: only the standard library is used.
Run after make_data.py: python3 scripts/content/make_icons.py
"""
import glob
import json
import math
import os
import struct
import zlib

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
DATA = os.path.join(ROOT, "assets", "data")
OUT = os.path.join(ROOT, "assets", "sprites")
# The fields of the data assets that hold sprite names.
SPRITE_FIELDS = {"avatar", "sprite", "flags", "icFlags", "tabGreen", "tabBlue", "tabGray"}
SIZE = 64
OUTLINE = "#1E1E1E"


def rgba(hex_color, alpha=1.0):
    h = hex_color.lstrip("#")
    r, g, b = int(h[0:2], 16) / 255, int(h[2:4], 16) / 255, int(h[4:6], 16) / 255
    a = int(h[6:8], 16) / 255 if len(h) == 8 else 1.0
    return (r, g, b, a * alpha)


class Canvas:
    def __init__(self, w=SIZE, h=SIZE):
        self.w, self.h = w, h
        self.px = [[0.0, 0.0, 0.0, 0.0] for _ in range(w * h)]

    def blend(self, x, y, color, cover):
        if cover <= 0:
            return
        p = self.px[y * self.w + x]
        a = color[3] * min(1.0, cover)
        out_a = a + p[3] * (1 - a)
        if out_a <= 0:
            return
        for i in range(3):
            p[i] = (color[i] * a + p[i] * p[3] * (1 - a)) / out_a
        p[3] = out_a

    def fill(self, sdf, bbox, color, outline=None, width=1.6):
        """Fills where sdf < 0; with an outline, first a darker band of the given width around the shape."""
        x0, y0, x1, y1 = bbox
        pad = width + 2 if outline else 2
        xs = range(max(0, int(x0 - pad)), min(self.w, int(math.ceil(x1 + pad)) + 1))
        ys = range(max(0, int(y0 - pad)), min(self.h, int(math.ceil(y1 + pad)) + 1))
        fc = rgba(color) if isinstance(color, str) else color
        oc = rgba(outline) if outline else None
        for y in ys:
            for x in xs:
                d = sdf(x + 0.5, y + 0.5)
                if oc is not None:
                    self.blend(x, y, oc, 0.5 - (d - width))
                self.blend(x, y, fc, 0.5 - d)

    def mask_circle(self, cx, cy, r):
        for y in range(self.h):
            for x in range(self.w):
                d = math.hypot(x + 0.5 - cx, y + 0.5 - cy) - r
                self.px[y * self.w + x][3] *= max(0.0, min(1.0, 0.5 - d))

    def save(self, path):
        raw = bytearray()
        for y in range(self.h):
            raw.append(0)
            for x in range(self.w):
                r, g, b, a = self.px[y * self.w + x]
                raw.extend(int(round(max(0.0, min(1.0, c)) * 255)) for c in (r, g, b, a))

        def chunk(kind, data):
            body = kind + data
            return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

        png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 6, 0, 0, 0))
        png += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
        with open(path, "wb") as f:
            f.write(png)


# Shapes: each returns (sdf, bbox).
def circle(cx, cy, r):
    return (lambda x, y: math.hypot(x - cx, y - cy) - r), (cx - r, cy - r, cx + r, cy + r)


def ellipse(cx, cy, rx, ry):
    def sdf(x, y):
        k = math.hypot((x - cx) / rx, (y - cy) / ry)
        return (k - 1) * min(rx, ry)
    return sdf, (cx - rx, cy - ry, cx + rx, cy + ry)


def rect(x0, y0, x1, y1, radius=0.0):
    cx, cy, hx, hy = (x0 + x1) / 2, (y0 + y1) / 2, (x1 - x0) / 2, (y1 - y0) / 2

    def sdf(x, y):
        qx, qy = abs(x - cx) - hx + radius, abs(y - cy) - hy + radius
        return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - radius
    return sdf, (x0, y0, x1, y1)


def line(x0, y0, x1, y1, w):
    dx, dy = x1 - x0, y1 - y0
    ll = dx * dx + dy * dy or 1e-9

    def sdf(x, y):
        t = max(0.0, min(1.0, ((x - x0) * dx + (y - y0) * dy) / ll))
        return math.hypot(x - (x0 + t * dx), y - (y0 + t * dy)) - w / 2
    return sdf, (min(x0, x1) - w, min(y0, y1) - w, max(x0, x1) + w, max(y0, y1) + w)


def poly(points):
    n = len(points)

    def sdf(x, y):
        best, inside = 1e9, False
        for i in range(n):
            ax, ay = points[i]
            bx, by = points[(i + 1) % n]
            ex, ey = bx - ax, by - ay
            ll = ex * ex + ey * ey or 1e-9
            t = max(0.0, min(1.0, ((x - ax) * ex + (y - ay) * ey) / ll))
            best = min(best, math.hypot(x - ax - t * ex, y - ay - t * ey))
            if (ay > y) != (by > y) and x < ax + (y - ay) * ex / (ey or 1e-9):
                inside = not inside
        return -best if inside else best
    xs, ys = [p[0] for p in points], [p[1] for p in points]
    return sdf, (min(xs), min(ys), max(xs), max(ys))


def ring(cx, cy, r, w):
    return (lambda x, y: abs(math.hypot(x - cx, y - cy) - r) - w / 2), (cx - r - w, cy - r - w, cx + r + w, cy + r + w)


def star_points(cx, cy, ro, ri, n=5, turn=-90):
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(turn + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def star(cx, cy, ro, turn=-90):
    return poly(star_points(cx, cy, ro, ro * 0.4, 5, turn))


def draw(c, shape, color, outline=None, width=1.6):
    sdf, box = shape
    c.fill(sdf, box, color, outline, width)


# ---------------------------------------------------------------- flags
def stripes_h(c, colors, weights=None, top=10, bottom=54):
    weights = weights or [1] * len(colors)
    total, y = sum(weights), top
    for col, wgt in zip(colors, weights):
        h = (bottom - top) * wgt / total
        draw(c, rect(0, y, 64, y + h + 0.01), col)
        y += h


def stripes_v(c, colors, top=10, bottom=54):
    for i, col in enumerate(colors):
        draw(c, rect(64 * i / len(colors), top, 64 * (i + 1) / len(colors) + 0.01, bottom), col)


FLAG_TOP, FLAG_BOTTOM = 10, 54


def flag(name, c):
    t, b = FLAG_TOP, FLAG_BOTTOM
    mid = (t + b) / 2
    if name == "english":
        draw(c, rect(0, t, 64, b), "#012169")
        for (x0, y0, x1, y1) in ((0, t, 64, b), (0, b, 64, t)):
            draw(c, line(x0, y0, x1, y1, 8), "#FFFFFF")
            draw(c, line(x0, y0, x1, y1, 3), "#C8102E")
        draw(c, rect(26, t, 38, b), "#FFFFFF")
        draw(c, rect(0, mid - 6, 64, mid + 6), "#FFFFFF")
        draw(c, rect(28.5, t, 35.5, b), "#C8102E")
        draw(c, rect(0, mid - 3.5, 64, mid + 3.5), "#C8102E")
    elif name == "vietnamese":
        draw(c, rect(0, t, 64, b), "#DA251D")
        draw(c, star(32, mid + 1, 14), "#FFFF00")
    elif name == "russian":
        stripes_h(c, ["#FFFFFF", "#0039A6", "#D52B1E"])
    elif name == "hindi":
        stripes_h(c, ["#FF9933", "#FFFFFF", "#138808"])
        draw(c, ring(32, mid, 5.5, 1.6), "#000080")
        draw(c, circle(32, mid, 1.4), "#000080")
        for k in range(8):
            a = math.pi * k / 8
            draw(c, line(32 - 5 * math.cos(a), mid - 5 * math.sin(a), 32 + 5 * math.cos(a), mid + 5 * math.sin(a), 0.8), "#000080")
    elif name == "indonesian":
        stripes_h(c, ["#CE1126", "#FFFFFF"])
    elif name == "japanese":
        draw(c, rect(0, t, 64, b), "#FFFFFF")
        draw(c, circle(32, mid, 12), "#BC002D")
    elif name == "korean":
        draw(c, rect(0, t, 64, b), "#FFFFFF")
        draw(c, circle(32, mid, 11), "#0047A0")
        top_half = (lambda x, y: max(math.hypot(x - 32, y - mid) - 11, y - mid)), (21, mid - 11, 43, mid)
        draw(c, top_half, "#CD2E3A")
        draw(c, circle(26.5, mid, 5.5), "#CD2E3A")
        draw(c, circle(37.5, mid, 5.5), "#0047A0")
        for (cx, cy, ang) in ((12, t + 8, 35), (52, b - 8, 35), (52, t + 8, -35), (12, b - 8, -35)):
            for k in (-3, 0, 3):
                dx, dy = math.cos(math.radians(ang)), math.sin(math.radians(ang))
                px, py = cx + k * dy, cy - k * dx
                draw(c, line(px - 5 * dx, py - 5 * dy, px + 5 * dx, py + 5 * dy, 1.8), "#000000")
    elif name == "polish":
        stripes_h(c, ["#FFFFFF", "#DC143C"])
    elif name == "french":
        stripes_v(c, ["#0055A4", "#FFFFFF", "#EF4135"])
    elif name == "german":
        stripes_h(c, ["#000000", "#DD0000", "#FFCE00"])
    elif name == "italian":
        stripes_v(c, ["#009246", "#FFFFFF", "#CE2B37"])
    elif name == "portuguese":
        draw(c, rect(0, t, 25.6, b), "#006600")
        draw(c, rect(25.6, t, 64, b), "#FF0000")
        draw(c, ring(25.6, mid, 8, 3), "#FFCC00")
        draw(c, rect(21, mid - 5, 30.2, mid + 5, 2), "#FFFFFF", "#FF0000", 1)
    elif name == "spanish":
        stripes_h(c, ["#AA151B", "#F1BF00", "#AA151B"], [1, 2, 1])
    elif name == "turkish":
        draw(c, rect(0, t, 64, b), "#E30A17")
        draw(c, circle(25, mid, 11), "#FFFFFF")
        draw(c, circle(28, mid, 8.8), "#E30A17")
        draw(c, star(40, mid, 6, turn=180), "#FFFFFF")
    elif name == "thai":
        stripes_h(c, ["#A51931", "#F4F5F8", "#2D2A4A", "#F4F5F8", "#A51931"], [1, 1, 2, 1, 1])
    elif name == "chinese":
        draw(c, rect(0, t, 64, b), "#DE2910")
        draw(c, star(14, t + 11, 7), "#FFDE00")
        for (sx, sy) in ((26, t + 4), (30, t + 9), (30, t + 16), (26, t + 21)):
            draw(c, star(sx, sy, 2.6, turn=-90 + math.degrees(math.atan2(sy - (t + 11), sx - 14))), "#FFDE00")
    else:
        raise KeyError("flag_" + name)
    # A thin frame keeps white stripes readable on a light board.
    draw(c, (lambda x, y: abs(rect(0.5, t + 0.5, 63.5, b - 0.5)[0](x, y)) - 0.6, (0, t, 64, b)), "#00000055")


# ---------------------------------------------------------------- icons
def badge(c, color):
    draw(c, circle(32, 32, 29), color, OUTLINE, 2)


def glyph_tool(c, name, metal="#C8CDD2", grip="#7A5230"):
    if name == "axe":
        draw(c, line(20, 54, 42, 12, 6), grip, OUTLINE)
        draw(c, poly([(36, 8), (54, 14), (52, 32), (40, 24)]), metal, OUTLINE)
    elif name == "saw":
        draw(c, poly([(10, 40), (50, 16), (56, 26), (16, 50)]), metal, OUTLINE)
        for k in range(6):
            x, y = 16 + 6.5 * k, 48 - 3.9 * k
            draw(c, poly([(x, y), (x + 5, y - 3), (x + 4, y + 3)]), "#7F8C8D")
        draw(c, rect(4, 40, 16, 56, 3), grip, OUTLINE)
    elif name == "spear":
        draw(c, line(10, 56, 46, 20, 5), grip, OUTLINE)
        draw(c, poly([(44, 14), (58, 6), (50, 20), (48, 24), (40, 22)]), metal, OUTLINE)
    elif name == "crossbow":
        draw(c, line(32, 58, 32, 14, 6), grip, OUTLINE)
        draw(c, ((lambda x, y: abs(math.hypot(x - 32, y - 40) - 24) - 2.5 if y < 36 else 99), (6, 14, 58, 36)), metal, OUTLINE)
        draw(c, line(9, 34, 55, 34, 1.4), "#EEEEEE")
        draw(c, poly([(32, 6), (36, 14), (28, 14)]), metal, OUTLINE)
    elif name == "pistol":
        draw(c, rect(12, 20, 52, 32, 3), metal, OUTLINE)
        draw(c, poly([(18, 30), (32, 30), (28, 54), (16, 54)]), grip, OUTLINE)
        draw(c, line(32, 34, 36, 40, 2.5), OUTLINE)
    elif name == "kar":
        draw(c, poly([(4, 40), (30, 30), (34, 38), (12, 50)]), grip, OUTLINE)
        draw(c, rect(28, 28, 60, 34, 1.5), metal, OUTLINE)
        draw(c, line(36, 24, 40, 28, 3), metal)
    elif name == "m4":
        draw(c, rect(8, 24, 56, 34, 2), "#3A3F44", OUTLINE)
        draw(c, rect(26, 32, 32, 50, 1.5), "#2B2B2B", OUTLINE)
        draw(c, poly([(8, 26), (2, 30), (2, 40), (10, 38)]), "#2B2B2B", OUTLINE)
        draw(c, rect(20, 18, 40, 24, 1), metal, OUTLINE)
    elif name == "shotgun":
        draw(c, poly([(4, 44), (24, 32), (28, 40), (10, 52)]), grip, OUTLINE)
        draw(c, rect(22, 28, 60, 33, 1.5), metal, OUTLINE)
        draw(c, rect(22, 34, 60, 39, 1.5), metal, OUTLINE)
    elif name == "fishing":
        draw(c, line(12, 56, 50, 8, 3.5), "#A0522D", OUTLINE)
        draw(c, line(50, 8, 52, 40, 1), "#EEEEEE")
        draw(c, circle(52, 44, 4), "#E74C3C", OUTLINE)
        draw(c, circle(18, 48, 5), "#404040", OUTLINE)
    elif name == "flashlight":
        draw(c, poly([(30, 8), (62, 2), (62, 30), (30, 20)]), "#FFF6B066")
        draw(c, rect(8, 10, 30, 18, 2), "#2F4F4F", OUTLINE)
        draw(c, rect(26, 8, 34, 20, 2), "#C0C0C0", OUTLINE)
        draw(c, line(12, 14, 20, 52, 9), "#2F4F4F", OUTLINE)
    else:
        raise KeyError(name)


def icon_tool(c, name):
    badge(c, "#F3E5C8")
    glyph_tool(c, name)


def icon_item(c, name):
    bg = {"food": "#E9F7EF", "skin": "#F4ECE4", "metal": "#EAECEE", "ammo": "#FDF2E9", "coin": "#FEF9E7"}
    kind = ("food" if name in ("carrot", "grape", "rawmeat", "rawsteak", "rawfish", "rawmeatelephant") else
            "skin" if name in ("footrabbit", "wolfskin", "wolfalphaskin", "bearskin", "elephantskin") else
            "metal" if name.startswith("metal") else "ammo" if name.startswith("bullet") else "coin")
    badge(c, bg[kind])
    if name == "wood":
        draw(c, rect(10, 22, 54, 42, 9), "#8B5A2B", OUTLINE)
        draw(c, ellipse(48, 32, 7, 10), "#D2A56D", OUTLINE)
        draw(c, ring(48, 32, 4, 1), "#8B5A2B")
    elif name == "chit":
        draw(c, ellipse(32, 38, 11, 14), "#B8860B", OUTLINE)
        draw(c, poly([(32, 26), (44, 12), (40, 26)]), "#6B8E23", OUTLINE)
    elif name == "carrot":
        draw(c, poly([(22, 18), (42, 18), (32, 58)]), "#FF8C00", OUTLINE)
        draw(c, poly([(26, 18), (24, 6), (32, 16), (40, 6), (38, 18)]), "#3CB371", OUTLINE)
    elif name == "grape":
        for (x, y) in ((24, 22), (36, 22), (30, 32), (42, 32), (18, 32), (24, 42), (36, 42), (30, 52)):
            draw(c, circle(x, y, 7), "#7B1FA2", OUTLINE, 1.2)
        draw(c, line(30, 14, 34, 6, 2.5), "#6B8E23")
    elif name == "rawmeat":
        draw(c, ellipse(28, 34, 18, 14), "#C0392B", OUTLINE)
        draw(c, line(42, 26, 56, 14, 5), "#F5F5DC", OUTLINE)
        draw(c, circle(56, 12, 4), "#F5F5DC", OUTLINE, 1.2)
    elif name == "rawsteak":
        draw(c, poly([(12, 28), (30, 14), (52, 22), (50, 44), (26, 50), (12, 42)]), "#B03A2E", OUTLINE)
        draw(c, ellipse(32, 32, 8, 6), "#F2D7D5")
    elif name == "rawfish":
        draw(c, ellipse(30, 32, 20, 11), "#5DADE2", OUTLINE)
        draw(c, poly([(48, 32), (60, 20), (60, 44)]), "#2E86C1", OUTLINE)
        draw(c, circle(18, 29, 2.5), "#1B2631")
    elif name == "rawmeatelephant":
        draw(c, ellipse(28, 36, 22, 17), "#922B21", OUTLINE)
        draw(c, line(46, 24, 58, 10, 6), "#F5F5DC", OUTLINE)
        draw(c, ellipse(22, 32, 8, 5), "#E6B0AA")
    elif name == "footrabbit":
        draw(c, ellipse(32, 36, 10, 18), "#D7CCC8", OUTLINE)
        for x in (26, 32, 38):
            draw(c, circle(x, 20, 4), "#BCAAA4", OUTLINE, 1.2)
    elif name in ("wolfskin", "wolfalphaskin", "bearskin", "elephantskin"):
        col = {"wolfskin": "#7F8C8D", "wolfalphaskin": "#34495E", "bearskin": "#6E4B2A", "elephantskin": "#95A5A6"}[name]
        draw(c, poly([(14, 14), (24, 20), (40, 20), (50, 14), (48, 30), (54, 50), (40, 46), (24, 46), (10, 50), (16, 30)]),
             col, OUTLINE)
        if name == "wolfalphaskin":
            draw(c, star(32, 33, 7), "#F1C40F")
    elif name.startswith("metal"):
        col = {"metal": "#A6ACAF", "metal2": "#B87333", "metal3": "#D5D8DC", "metal4": "#F1C40F"}[name]
        count = {"metal": 1, "metal2": 2, "metal3": 3, "metal4": 4}[name]
        for k in range(count):
            y = 44 - 8 * k
            draw(c, poly([(14, y), (22, y - 8), (50, y - 8), (42, y)]), col, OUTLINE, 1.4)
            draw(c, rect(14, y, 42, y + 5), col, OUTLINE, 1.4)
    elif name.startswith("bullet"):
        col = {"bulletpistol": "#556B2F", "bulletkar": "#6B4226", "bulletm4": "#2F4F4F", "bulletshotgun": "#8B0000"}[name]
        draw(c, rect(12, 30, 52, 54, 3), col, OUTLINE)
        tips = {"bulletpistol": 3, "bulletkar": 2, "bulletm4": 4, "bulletshotgun": 2}[name]
        for k in range(tips):
            x = 32 + (k - (tips - 1) / 2) * 10
            draw(c, rect(x - 3.5, 14, x + 3.5, 30, 3.5), "#D4AC0D" if name != "bulletshotgun" else "#C0392B", OUTLINE, 1.2)
        draw(c, rect(18, 38, 46, 44, 1), "#F4D03F")
    elif name == "coin":
        draw(c, circle(32, 32, 18), "#F1C40F", OUTLINE)
        draw(c, ring(32, 32, 13, 2), "#D4AC0D")
        draw(c, star(32, 33, 8), "#D4AC0D")
    elif name == "key":
        draw(c, ring(20, 32, 8, 5), "#D4AC0D", OUTLINE)
        draw(c, rect(27, 29, 56, 35, 1), "#D4AC0D", OUTLINE)
        draw(c, rect(46, 35, 50, 44), "#D4AC0D", OUTLINE, 1.2)
        draw(c, rect(52, 35, 56, 42), "#D4AC0D", OUTLINE, 1.2)
    else:
        raise KeyError("item_" + name)


def glyph_building(c, name):
    w = "#FFFFFF"
    if name == "map":
        draw(c, poly([(14, 18), (26, 14), (38, 18), (50, 14), (50, 46), (38, 50), (26, 46), (14, 50)]), w)
        draw(c, line(26, 14, 26, 46, 1.5), "#2E86DE")
        draw(c, line(38, 18, 38, 50, 1.5), "#2E86DE")
        draw(c, circle(32, 32, 3), "#E74C3C")
    elif name.startswith("bed"):
        n = int(name[-1])
        draw(c, rect(12, 30, 52, 40, 2), w)
        draw(c, rect(12, 22, 18, 48, 1), w)
        draw(c, rect(46, 34, 52, 48, 1), w)
        draw(c, rect(20, 25, 30, 30, 2), w)
        for k in range(n):
            draw(c, star(28 + 8 * k, 14, 3.2), "#F1C40F")
    elif name == "farm":
        draw(c, rect(12, 36, 52, 48, 2), "#C69C6D")
        for x in (20, 32, 44):
            draw(c, line(x, 36, x, 22, 2), w)
            draw(c, ellipse(x + 3, 24, 4, 2.5), w)
    elif name == "sundial":
        draw(c, circle(32, 36, 16), w)
        draw(c, poly([(32, 36), (32, 16), (44, 36)]), "#2E86DE")
        draw(c, line(32, 36, 22, 46, 2), "#2E86DE")
    elif name == "compass":
        draw(c, ring(32, 32, 16, 3), w)
        draw(c, poly([(32, 16), (37, 32), (32, 48), (27, 32)]), w)
        draw(c, poly([(32, 16), (37, 32), (27, 32)]), "#E74C3C")
    elif name == "woodstorage":
        frame = rect(14, 20, 50, 48, 2)[0]
        draw(c, ((lambda x, y: abs(frame(x, y)) - 1.5), (14, 20, 50, 48)), w)
        for y in (26, 34, 42):
            for x in (22, 32, 42):
                draw(c, circle(x, y, 3.8), w)
    elif name == "shelf":
        for y in (22, 34, 46):
            draw(c, rect(14, y, 50, y + 3), w)
        draw(c, rect(14, 16, 17, 50), w)
        draw(c, rect(47, 16, 50, 50), w)
        draw(c, rect(22, 27, 28, 34), "#F1C40F")
        draw(c, circle(38, 42, 3.5), "#E74C3C")
    elif name == "beartrap":
        draw(c, ((lambda x, y: abs(math.hypot(x - 32, y - 32) - 16) - 2 if y > 32 else 99), (14, 32, 50, 50)), w)
        for k in range(7):
            x = 19 + 4.3 * k
            draw(c, poly([(x - 2, 36), (x + 2, 36), (x, 28)]), w)
        draw(c, line(10, 40, 54, 40, 2.5), w)
    elif name == "wall":
        for row in range(4):
            y = 16 + 8 * row
            off = 0 if row % 2 == 0 else 6
            for k in range(-1, 4):
                x = 14 + off + 12 * k
                draw(c, rect(max(12, x), y, min(52, x + 11), y + 7), w)
    elif name == "woodenspike":
        for k in range(5):
            x = 14 + 9 * k
            draw(c, poly([(x, 50), (x + 7, 50), (x + 3.5, 16 + (k % 2) * 6)]), w)
        draw(c, line(10, 42, 54, 42, 2.5), "#C69C6D")
    elif name == "upgrade":
        draw(c, rect(14, 38, 50, 50, 2), "#C69C6D", OUTLINE)
        draw(c, poly([(32, 8), (48, 26), (38, 26), (38, 38), (26, 38), (26, 26), (16, 26)]), "#2ECC71", OUTLINE)
    else:
        raise KeyError(name)


def icon_blueprint(c, name):
    draw(c, rect(4, 4, 60, 60, 8), "#2E86DE", OUTLINE, 2)
    draw(c, rect(8, 8, 56, 56, 5), "#3498DB")
    glyph_building(c, name)


def icon_craft(c, name):
    badge(c, "#F3E5C8")
    glyph_building(c, name)


def arrow_up(c, color):
    draw(c, poly([(32, 12), (48, 30), (38, 30), (38, 50), (26, 50), (26, 30), (16, 30)]), color, OUTLINE)


def icon_function(c, name):
    badge(c, "#FFFFFF")
    if name == "walk":
        draw(c, circle(34, 14, 5), "#34495E")
        draw(c, line(32, 20, 30, 36, 5), "#34495E")
        draw(c, line(30, 36, 22, 50, 4), "#34495E")
        draw(c, line(30, 36, 38, 50, 4), "#34495E")
        draw(c, line(31, 24, 22, 32, 3.5), "#34495E")
        draw(c, line(31, 24, 40, 30, 3.5), "#34495E")
    elif name == "sprint":
        draw(c, circle(38, 14, 5), "#E67E22")
        draw(c, line(36, 20, 30, 34, 5), "#E67E22")
        draw(c, line(30, 34, 18, 42, 4), "#E67E22")
        draw(c, line(30, 34, 40, 50, 4), "#E67E22")
        draw(c, line(34, 24, 22, 26, 3.5), "#E67E22")
        draw(c, line(34, 24, 46, 30, 3.5), "#E67E22")
        for y in (22, 30, 38):
            draw(c, line(6, y, 14, y, 2), "#E67E22")
    elif name == "pick":
        draw(c, poly([(20, 30), (20, 18), (24, 16), (26, 28), (28, 12), (32, 12), (33, 28), (36, 14), (40, 15), (39, 30),
                      (44, 22), (48, 24), (42, 44), (28, 50), (20, 42)]), "#F5CBA7", OUTLINE)
    elif name == "throw":
        draw(c, circle(20, 44, 7), "#8B5A2B", OUTLINE)
        draw(c, ((lambda x, y: abs(math.hypot(x - 32, y - 50) - 22) - 2 if y < 44 and x > 20 else 99), (20, 26, 56, 44)), "#34495E")
        draw(c, poly([(48, 28), (56, 38), (58, 24)]), "#34495E")
    elif name == "eat":
        draw(c, line(22, 12, 22, 52, 3.5), "#7F8C8D")
        for dx in (-5, 0, 5):
            draw(c, line(22 + dx, 12, 22 + dx, 24, 2), "#7F8C8D")
        draw(c, ellipse(42, 20, 5, 9), "#7F8C8D")
        draw(c, line(42, 28, 42, 52, 3.5), "#7F8C8D")
    elif name == "plant":
        draw(c, rect(16, 42, 48, 52, 2), "#8B5A2B", OUTLINE)
        draw(c, line(32, 42, 32, 22, 3), "#27AE60")
        draw(c, ellipse(24, 24, 8, 5), "#27AE60", OUTLINE, 1.2)
        draw(c, ellipse(40, 20, 8, 5), "#27AE60", OUTLINE, 1.2)
    elif name == "equip":
        draw(c, poly([(32, 8), (50, 16), (48, 36), (32, 54), (16, 36), (14, 16)]), "#5DADE2", OUTLINE)
        draw(c, line(24, 32, 30, 40, 4), "#FFFFFF")
        draw(c, line(30, 40, 42, 24, 4), "#FFFFFF")
    elif name in ("axe", "saw", "spear", "fishing"):
        glyph_tool(c, name)
    elif name == "fishingstop":
        glyph_tool(c, "fishing")
        draw(c, line(14, 14, 50, 50, 5), "#E74C3C")
    elif name in ("light", "lightoff"):
        on = name == "light"
        draw(c, circle(32, 26, 13), "#F9E79F" if on else "#BDC3C7", OUTLINE)
        draw(c, rect(25, 38, 39, 50, 2), "#7F8C8D", OUTLINE)
        if not on:
            draw(c, line(14, 14, 50, 50, 5), "#E74C3C")
    elif name == "reload":
        draw(c, ((lambda x, y: abs(math.hypot(x - 32, y - 32) - 15) - 3 if not (x > 32 and y < 32) else 99), (14, 14, 50, 50)), "#2E86DE")
        draw(c, poly([(30, 9), (44, 17), (30, 25)]), "#2E86DE")
    elif name == "buybullet":
        for k in range(3):
            x = 20 + 12 * k
            draw(c, rect(x - 4, 22, x + 4, 48, 4), "#D4AC0D", OUTLINE, 1.2)
        draw(c, rect(40, 40, 58, 54, 3), "#E74C3C", OUTLINE, 1.2)
        draw(c, poly([(46, 44), (46, 50), (52, 47)]), "#FFFFFF")
    elif name == "place":
        draw(c, poly([(12, 40), (32, 30), (52, 40), (32, 50)]), "#A9DFBF", OUTLINE)
        draw(c, poly([(32, 8), (42, 20), (36, 20), (36, 34), (28, 34), (28, 20), (22, 20)]), "#27AE60", OUTLINE)
    elif name == "rotate":
        draw(c, ((lambda x, y: abs(math.hypot(x - 32, y - 32) - 15) - 3 if y > 24 or x < 32 else 99), (14, 14, 50, 50)), "#8E44AD")
        draw(c, poly([(40, 12), (52, 20), (40, 28)]), "#8E44AD")
    else:
        raise KeyError("func_" + name)


def icon_pack(c, name):
    badge(c, "#FDFEFE")
    if name == "health":
        draw(c, rect(12, 20, 52, 50, 5), "#FFFFFF", OUTLINE)
        draw(c, rect(28, 24, 36, 46), "#E74C3C")
        draw(c, rect(21, 31, 43, 39), "#E74C3C")
        draw(c, rect(24, 14, 40, 20, 2), "#7F8C8D", OUTLINE, 1.2)
    elif name == "food":
        draw(c, ellipse(32, 40, 22, 10), "#ECF0F1", OUTLINE)
        draw(c, ellipse(28, 34, 12, 8), "#C0392B", OUTLINE, 1.2)
        draw(c, circle(42, 32, 5), "#27AE60", OUTLINE, 1.2)
    elif name in ("wood", "plank", "screw", "coin", "bundle"):
        if name == "wood":
            for (y, x) in ((42, 20), (42, 44), (28, 32)):
                draw(c, ellipse(x, y, 10, 10), "#D2A56D", OUTLINE)
                draw(c, ring(x, y, 5, 1.2), "#8B5A2B")
        elif name == "plank":
            for k in range(3):
                draw(c, rect(10, 18 + 10 * k, 54, 26 + 10 * k, 1.5), "#DEB887", OUTLINE, 1.4)
        elif name == "screw":
            draw(c, rect(18, 12, 46, 20, 2), "#A6ACAF", OUTLINE)
            draw(c, rect(27, 20, 37, 52, 1), "#BFC9CA", OUTLINE)
            for y in (26, 33, 40, 47):
                draw(c, line(25, y, 39, y - 3, 1.4), "#7F8C8D")
        elif name == "coin":
            for (x, y) in ((22, 40), (42, 40), (32, 26)):
                draw(c, circle(x, y, 11), "#F1C40F", OUTLINE)
                draw(c, ring(x, y, 7, 1.4), "#D4AC0D")
        else:
            draw(c, rect(12, 24, 52, 52, 3), "#A04000", OUTLINE)
            draw(c, rect(12, 24, 52, 32), "#BA4A00", OUTLINE, 1.2)
            draw(c, rect(28, 24, 36, 52), "#F1C40F")
            draw(c, star(32, 14, 8), "#F1C40F", OUTLINE, 1.2)
    else:
        raise KeyError("pack_" + name)


TEARS = {"normal": "#BDC3C7", "common": "#58D68D", "uncommon": "#5DADE2", "rare": "#AF7AC5", "epic": "#EB984E",
         "legendary": "#F4D03F"}
TABS = {"green": "#2ECC71", "blue": "#3498DB", "gray": "#95A5A6"}


def icon_tear(c, name):
    col = TEARS[name]
    draw(c, rect(2, 2, 62, 62, 10), col, OUTLINE, 2)
    draw(c, rect(7, 7, 57, 30, 7), "#FFFFFF44")


def icon_tab(c, name):
    draw(c, rect(2, 10, 62, 54, 12), TABS[name], OUTLINE, 2)
    draw(c, rect(7, 14, 57, 30, 8), "#FFFFFF40")


def render(name):
    c = Canvas()
    kind, _, rest = name.partition("_")
    if kind == "flag":
        flag(rest, c)
    elif kind == "icflag":
        flag(rest, c)
        # Stretch the flag over the whole round button: draw its stripes again on a full-height canvas.
        full = Canvas()
        global FLAG_TOP, FLAG_BOTTOM
        FLAG_TOP, FLAG_BOTTOM = 0, 64
        flag(rest, full)
        FLAG_TOP, FLAG_BOTTOM = 10, 54
        full.mask_circle(32, 32, 30)
        draw(full, ring(32, 32, 30, 2), OUTLINE)
        c = full
    elif kind == "tool":
        icon_tool(c, rest)
    elif kind == "item":
        icon_item(c, rest)
    elif kind == "blueprint":
        icon_blueprint(c, rest)
    elif kind == "craft":
        icon_craft(c, rest)
    elif kind == "func":
        icon_function(c, rest)
    elif kind == "pack":
        icon_pack(c, rest)
    elif kind == "tear":
        icon_tear(c, rest)
    elif kind == "tab":
        icon_tab(c, rest)
    else:
        raise KeyError(name)
    return c


def sprite_names():
    names = set()

    def walk(value, field=None):
        if isinstance(value, dict):
            for k, v in value.items():
                walk(v, k)
        elif isinstance(value, list):
            for v in value:
                walk(v, field)
        elif isinstance(value, str) and field in SPRITE_FIELDS and value:
            names.add(value)

    for path in glob.glob(os.path.join(DATA, "*.json")):
        with open(path, encoding="utf-8") as f:
            walk(json.load(f))
    return sorted(names)


def main():
    os.makedirs(OUT, exist_ok=True)
    wanted = sprite_names()
    for old in glob.glob(os.path.join(OUT, "*.png")):
        if os.path.basename(old)[:-4] not in wanted:
            os.remove(old)
    for name in wanted:
        render(name).save(os.path.join(OUT, name + ".png"))
    print("%d sprites" % len(wanted))


if __name__ == "__main__":
    main()
