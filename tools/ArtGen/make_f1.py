"""Floor 1 art (garden, kitchen, living room, entrance and stairs). Run: python3 tools/ArtGen/make_f1.py  (writes content/art/f1)."""
import math
import os
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches
import random

from svgkit import Svg, dark, light, mix, n, frame, rrect_path, OUTLINE_SMALL
from repeat_kit import planks, skirting_strip, save_rows
from palette import (CREAM, SKY, PINK, MINT, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN,
                     WARM_WHITE, SLATE, STAND, CENTRE, SCENERY, HANG)

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
OUT = os.path.join(ROOT, 'content', 'art', 'f1')

# The garden's own sky and grass.
SKY_TOP, SKY_LOW = '#8FD3FF', '#DDF3FF'
GRASS, GRASS_D = GREEN, '#6CBF45'

P = 'Room_Normal_F1_'


def save(svg, name):
    svg.save(OUT, P + name)


def save_scenery(svg, name):
    """Walls and floors: big plain pieces kept in a folder of their own, so the atlas packs the room's
    things together on one page and the scenery on another."""
    svg.save(os.path.join(OUT, 'scenery'), P + name)


# ------------------------------------------------------------------------------------------------
# Scenery
# ------------------------------------------------------------------------------------------------

def floor():
    """Wooden planks, one stretch of them: the room repeats it along the floor."""
    w, h = 1040, 220
    s = Svg(w, h, SCENERY)
    rows = [32, 38, 44, 50, 56]          # rows widen toward the front: a little floor depth
    tones = [WOOD_L, '#DDAA72', WOOD_L, '#E6B984', '#DDAA72']
    planks(s, w, rows, tones, dark(WOOD_L, 0.25), 7)
    # the wall's soft shade falls on the back of the floor
    s.rect(-4, 0, w + 8, 46, s.grad(0, 0, 0, 46, [(0, '#8A5A2E'), (1, '#C98E5A')]), stroke=False, opacity=0.22)
    save_scenery(s, 'Floor')


def skirting():
    save_scenery(skirting_strip(), 'Skirting')


def cornice(s, w, color):
    s.rect(0, 0, w, 22, light(color, 0.35), stroke=False)
    s.line('M0 22H%s' % n(w), dark(color, 0.22), 3)
    s.line('M0 30H%s' % n(w), dark(color, 0.12), 2)


def bunting(s, w, top, colours, span=320, sag=34, round_flags=False):
    """A string of little flags (pennants, or round ones) swinging from pin to pin along the top of a wall.
    A wall piece is a whole number of spans and of colour rounds wide, so its copies join up."""
    x = 0
    k = 0
    while x < w:
        x0, x1 = x, x + span
        d = 'M%s %sQ%s %s %s %s' % (n(x0), n(top), n((x0 + x1) / 2), n(top + 2 * sag), n(x1), n(top))
        s.line(d, '#B59A86', 3)
        for i in range(1, 7):
            t = i / 7
            fx = x0 + span * t
            fy = top + 4 * sag * t * (1 - t)             # on the string's curve
            c = colours[k % len(colours)]
            k += 1
            if round_flags:
                s.path('M%s %sA15 17 0 0 0 %s %sZ' % (n(fx - 15), n(fy), n(fx + 15), n(fy)), c)
            else:
                s.path('M%s %sL%s %sL%s %sZ' % (n(fx - 15), n(fy), n(fx + 15), n(fy), n(fx), n(fy + 34)), c)
        s.circle(x0, top, 5, WOOD_D, stroke=False)
        x = x1
    s.circle(x, top, 5, WOOD_D, stroke=False)           # the next copy's first pin, its left half here


def wall_kitchen():
    """One stretch of the kitchen's wall, repeated along it: stripes every 160, tiles every 64, the
    accent tiles every fifth, and two spans of bunting with its four colours."""
    w, h = 640, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, MINT, stroke=False)
    for x in range(60, w, 160):                       # soft stripes
        s.rect(x, 0, 70, h, '#DCEED2', stroke=False)
    cornice(s, w, MINT)
    # tile band behind the counter: from just below the counter top to the shelf height
    t0, t1, tile = 560, 778, 58
    grout = '#D3E6CA'
    s.rect(0, t0, w, t1 - t0, grout, stroke=False)
    rows = int((t1 - t0 - 6) // (tile + 6))
    for r in range(rows):
        for c in range(int(w // (tile + 6))):
            x = 3 + c * (tile + 6)
            yy = t0 + 6 + r * (tile + 6)
            accent = (c + 2 * r) % 5 == 0
            s.rect(x, yy, tile, tile, '#D3EEE6' if accent else '#EEF7E9', rx=7, stroke=False)
            s.rect(x + 7, yy + 6, tile * 0.4, 5, '#FFFFFF', rx=2.5, stroke=False, opacity=0.6)
    band = light(TEAL, 0.6)
    s.rect(-4, t0 - 12, w + 8, 12, band, stroke=dark(band, 0.25), sw=3)
    s.rect(-4, t1, w + 8, 12, band, stroke=dark(band, 0.25), sw=3)
    bunting(s, w, 70, [CORAL, YELLOW, TEAL, ROSE], span=320, sag=30, round_flags=True)
    save_rows(s, save_scenery, 'Wall_Kitchen', 554)            # through the band over the counter


def wall_living():
    """One stretch of the living room's wall: wallpaper dots every 96, wainscot panels every 240 and
    three spans of bunting, so it repeats along the room."""
    w, h = 960, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, CREAM, stroke=False)
    dot = '#F1D9BF'
    for j, y in enumerate(range(80, 620, 74)):         # small wallpaper dots, offset every other row
        for x in range(40 + (j % 2) * 48, w, 96):
            s.circle(x, y, 6, dot, stroke=False)
    cornice(s, w, CREAM)
    # wainscot: pink panels under a wooden rail
    top = 640
    s.rect(0, top, w, h - top, PINK, stroke=False)
    for x in range(30, w, 240):
        s.rect(x, top + 40, 200, h - top - 68, '#F7D0DC', rx=12, stroke=dark('#F7D0DC', 0.14), sw=3)
        s.rect(x + 12, top + 50, 176, 7, '#FCE8EE', rx=3.5, stroke=False)
    s.rect(-4, top - 12, w + 8, 26, WOOD_L)
    s.rect(-4, top - 12, w + 8, 7, light(WOOD_L, 0.35), stroke=False)
    bunting(s, w, 70, [CORAL, YELLOW, TEAL, ROSE, LAVENDER, GREEN])
    save_rows(s, save_scenery, 'Wall_Living', 640)             # through the rail


# ------------------------------------------------------------------------------------------------
# Living room
# ------------------------------------------------------------------------------------------------

def bookshelf():
    w, h = 220, 330
    s = Svg(w, h, STAND)
    s.shadow(110, 321, 104, 8)
    s.box(22, 306, 46, 322, WOOD_D, rx=5)
    s.box(174, 306, 198, 322, WOOD_D, rx=5)
    s.box(8, 6, 212, 312, WOOD, rx=14)
    s.box(8, 6, 212, 20, light(WOOD, 0.25), rx=7)        # crown
    comp = (296 - 22 - 2 * 12) / 3
    y = 22
    for i in range(3):
        s.box(22, y, 198, y + comp, WOOD_D, rx=6)
        s.box(28, y + 4, 192, y + 14, dark(WOOD_D, 0.15), rx=4, stroke=False, opacity=0.5)  # shade under the board
        y += comp + 12
    for i in range(2):                                   # a lighter lip on each board
        by = 22 + comp * (i + 1) + 12 * i
        s.box(22, by + 1.5, 198, by + 5, light(WOOD, 0.3), stroke=False)
    s.box(22, 296, 198, 306, light(WOOD, 0.2), rx=4)
    save(s, 'LV1_Bookshelf')


def books():
    colours = [CORAL, TEAL, LAVENDER, YELLOW]
    for i, c in enumerate(colours):
        s = Svg(30, 70, CENTRE, OUTLINE_SMALL)
        s.box(3, 3, 27, 67, c, rx=5)
        s.box(3, 10, 27, 16, dark(c, 0.15), stroke=False)
        s.box(3, 54, 27, 60, dark(c, 0.15), stroke=False)
        if i % 2 == 0:
            s.box(8, 24, 22, 44, light(c, 0.6), rx=3, sw=2.5)          # a blank label
        else:
            s.circle(15, 34, 6, light(c, 0.6), sw=2.5)
        s.box(6, 5, 9, 64, '#FFFFFF', rx=1.5, stroke=False, opacity=0.35)
        save(s, 'Book_%d' % (i + 1))


def sofa():
    w, h = 360, 170
    s = Svg(w, h, STAND)
    s.shadow(180, 160, 172, 9)
    base, cush = TEAL, light(TEAL, 0.3)
    s.box(44, 146, 62, 162, WOOD_D, rx=4)
    s.box(298, 146, 316, 162, WOOD_D, rx=4)
    s.box(30, 14, 330, 112, base, rx=34)
    for x0, x1 in ((48, 178), (182, 312)):
        s.box(x0, 30, x1, 108, cush, rx=24)
        s.circle((x0 + x1) / 2, 64, 4, dark(cush, 0.15), stroke=False)
    s.box(30, 98, 330, 128, light(TEAL, 0.4), rx=14)
    s.box(22, 120, 338, 152, base, rx=14)
    s.line('M40 136H320', dark(base, 0.15), 3, opacity=0.6)
    for x0 in (4, 300):
        s.box(x0, 62, x0 + 56, 152, mix(base, '#2E8F82', 0.25), rx=26)
        s.box(x0 + 10, 70, x0 + 46, 80, '#FFFFFF', rx=5, stroke=False, opacity=0.25)
    s.box(60, 20, 160, 28, '#FFFFFF', rx=4, stroke=False, opacity=0.25)
    save(s, 'LV3_Sofa')


def carpet():
    w, h = 520, 96
    s = Svg(w, h, CENTRE)
    cx, cy = 260, 48
    c = light(LAVENDER, 0.3)
    s.ellipse(cx, cy, 256, 44, c)
    s.ellipse(cx, cy, 224, 35, light(LAVENDER, 0.55), stroke=dark(light(LAVENDER, 0.55), 0.25), sw=2.5)
    s.ellipse(cx, cy, 150, 22, light(ROSE, 0.45), stroke=dark(light(ROSE, 0.45), 0.25), sw=2.5)
    for k in range(-5, 6):                       # a ring of little dots, foreshortened
        a = k / 5.6 * math.pi / 2
        for sign in (1, -1):
            x = cx + 188 * math.sin(a)
            y = cy + sign * 28.5 * math.cos(a)
            s.circle(x, y, 4, YELLOW if (k + (sign > 0)) % 2 else TEAL, stroke=False)
    s.ellipse(cx, cy, 56, 8, YELLOW, sw=2.5)
    save(s, 'Living_Room_Carpet')


def tv_table():
    w, h = 300, 110
    s = Svg(w, h, STAND)
    s.shadow(150, 101, 142, 7)
    s.box(28, 88, 46, 102, WOOD_D, rx=4)
    s.box(254, 88, 272, 102, WOOD_D, rx=4)
    s.box(10, 18, 290, 94, WOOD, rx=8)
    for x0 in (18, 154):                         # two openings; one sliding door covers either
        s.box(x0, 28, x0 + 128, 86, dark(WOOD_D, 0.1), rx=6)
        s.box(x0 + 4, 31, x0 + 124, 38, '#000000', rx=3, stroke=False, opacity=0.12)
    s.line('M18 88H282', dark(WOOD, 0.2), 2.5)   # the rail
    s.box(3, 6, 297, 24, WOOD_L, rx=8)
    s.box(12, 9, 288, 13, light(WOOD_L, 0.45), rx=2, stroke=False)
    save(s, 'LV7_TV_Table')


def tv_door():
    w, h = 136, 64
    s = Svg(w, h, CENTRE)
    c = ROSE
    s.box(2, 2, 134, 62, c, rx=9)
    s.box(12, 10, 124, 54, light(c, 0.3), rx=6, stroke=dark(light(c, 0.3), 0.2), sw=2.5)
    s.box(18, 14, 60, 19, '#FFFFFF', rx=2.5, stroke=False, opacity=0.45)
    s.ellipse(108, 32, 6, 9, YELLOW, sw=3)        # a finger pull that works both ways
    save(s, 'TV_Door_Closet')


def tv(on):
    w, h = 240, 150
    s = Svg(w, h, STAND)
    s.shadow(120, 144, 60, 5)
    s.box(108, 118, 132, 138, dark(SLATE, 0.1), rx=3)
    s.box(74, 132, 166, 144, SLATE, rx=6)
    # the screen, drawn whole and framed afterwards so nothing spills past the bezel
    x0, y0, x1, y1 = 18, 16, 222, 112
    if on:
        s.rect(x0, y0, x1 - x0, y1 - y0, s.grad(0, y0, 0, y1, [(0, SKY_TOP), (1, SKY_LOW)]), stroke=False)
        cx, cy = 168, 42
        for k in range(8):
            a = k * math.pi / 4
            s.line('M%s %sL%s %s' % (n(cx + 19 * math.cos(a)), n(cy + 19 * math.sin(a)),
                                     n(cx + 27 * math.cos(a)), n(cy + 27 * math.sin(a))), YELLOW, 4)
        s.circle(cx, cy, 14, YELLOW)
        s.path('M62 40a9 9 0 0 1 16 -4a8 8 0 0 1 14 6h-30z', '#FFFFFF', stroke=dark(SKY, 0.2), sw=2.5)
        s.path('M%s %sQ70 64 120 84T%s 80V%sH%sZ' % (n(x0), n(74), n(x1), n(y1), n(x0)), GRASS_D)
        s.path('M%s 92Q90 66 170 88T%s 84V%sH%sZ' % (n(x0), n(x1), n(y1), n(x0)), GRASS)
        for fx, fc in ((60, ROSE), (90, YELLOW), (196, CORAL)):
            s.circle(fx, 100, 4, fc, sw=2)
    else:
        s.rect(x0, y0, x1 - x0, y1 - y0, '#343850', stroke=False)
        s.path('M%s %sL%s %sL%s %sL%s %sZ' % (n(x0 + 20), n(y1), n(x0 + 90), n(y0), n(x0 + 118), n(y0), n(x0 + 48), n(y1)),
               '#FFFFFF', stroke=False, opacity=0.08)
    frame(s, (4, 4, 236, 124), [(x0, y0, x1, y1)], SLATE, 14, 6)
    s.box(12, 8, 90, 12, '#FFFFFF', rx=2, stroke=False, opacity=0.2)
    s.circle(120, 118, 3, GREEN if on else '#C96A5A', stroke=False)
    save(s, 'LV8_TV_' + ('on' if on else 'off'))


def window():
    """The living-room window: two panes under a scalloped valance, drapes tied back at the sides."""
    w, h = 330, 270
    s = Svg(w, h, CENTRE)
    ox = 35                                              # the drapes' room at either side
    vx0, vy0, vx1, vy1 = ox + 22, 30, ox + 238, 226
    s.rect(vx0, vy0, vx1 - vx0, vy1 - vy0, s.grad(0, vy0, 0, vy1, [(0, SKY_TOP), (1, SKY_LOW)]), stroke=False)
    s.path('M%s 76a12 12 0 0 1 22 -6a10 10 0 0 1 18 8h-40z' % n(ox + 60), '#FFFFFF', stroke=dark(SKY, 0.2), sw=2.5)
    s.path('M%s 196Q%s 168 %s 188T%s 178V226H%sZ' % (n(vx0), n(ox + 80), n(ox + 140), n(vx1), n(vx0)), GRASS)
    s.box(ox + 172, 126, ox + 184, 196, WOOD_D, rx=4)       # a tree outside
    for cx, cy, r in ((166, 120, 22), (193, 118, 23), (179, 98, 26)):
        s.circle(ox + cx, cy, r, GRASS_D)
    s.circle(ox + 172, 106, 5, '#FFFFFF', stroke=False, opacity=0.3)
    s.path('M%s 214Q%s 204 %s 216V226H%sZ' % (n(vx0), n(ox + 120), n(vx1), n(vx0)), light(GRASS, 0.2), stroke=False)
    frame(s, (ox + 8, 16, ox + 252, 240), [(ox + 22, 30, ox + 125, 226), (ox + 135, 30, ox + 238, 226)], WARM_WHITE, 14, 6)
    s.box(ox + 26, 34, ox + 32, 110, '#FFFFFF', rx=3, stroke=False, opacity=0.5)   # glass glints
    s.box(ox + 139, 34, ox + 145, 84, '#FFFFFF', rx=3, stroke=False, opacity=0.5)
    s.box(0, 234, w, 256, WOOD_L, rx=7)                     # the sill
    s.box(8, 237, w - 8, 241, light(WOOD_L, 0.45), rx=2, stroke=False)
    # drapes, gathered by a tie a little below the middle
    drape = light(ROSE, 0.25)
    for side in (1, -1):
        x0 = 4 if side > 0 else w - 4
        def X(v):
            return x0 + side * v
        d = 'M%s 8H%sQ%s 120 %s 160Q%s 200 %s 248H%sZ' % (n(X(0)), n(X(62)), n(X(58)), n(X(26)), n(X(40)), n(X(58)), n(X(0)))
        s.path(d, drape)
        for v in (16, 32):
            s.line('M%s 16Q%s 100 %s 156' % (n(X(v)), n(X(v + 6)), n(X(v * 0.6))), dark(drape, 0.12), 2.5, opacity=0.8)
            s.line('M%s 166Q%s 206 %s 244' % (n(X(v * 0.6)), n(X(v + 8)), n(X(v + 14))), dark(drape, 0.12), 2.5, opacity=0.8)
        s.box(min(X(6), X(40)), 152, max(X(6), X(40)), 166, YELLOW, rx=6)
    # scalloped valance across the top
    k = 8
    d = 'M2 4H%sV26' % n(w - 2) + ''.join('A%s 9 0 0 1 %s 26' % (n((w - 4) / k / 2), n(w - 2 - (i + 1) * (w - 4) / k)) for i in range(k)) + 'Z'
    s.path(d, ROSE)
    s.box(10, 7, w - 10, 11, '#FFFFFF', rx=2, stroke=False, opacity=0.35)
    save(s, 'LV4_Window')


def floor_lamp(on):
    w, h = 80, 260
    s = Svg(w, h, STAND)
    s.shadow(40, 252, 32, 6)
    if on:   # warm light falling down from the shade
        s.path('M16 90L3 240H77L64 90Z', '#FFE08A', stroke=False, opacity=0.4)
        s.circle(40, 52, 39, '#FFE08A', stroke=False, opacity=0.4)
        s.circle(40, 88, 22, '#FFF1B8', stroke=False, opacity=0.6)
    s.box(16, 238, 64, 252, WOOD_D, rx=7)
    s.box(36, 84, 44, 242, WOOD)
    s.ellipse(40, 90, 13, 6, '#FFF6D0' if on else '#E9E2D2', sw=2.5)   # bulb under the shade
    shade = '#FFDA6B' if on else '#E8C99A'
    s.path('M26 14H54Q58 14 59 18L68 82Q69 88 63 88H17Q11 88 12 82L21 18Q22 14 26 14Z', shade)
    if on:
        s.path('M30 20H40L37 82H24Z', '#FFF4C4', stroke=False, opacity=0.8)
    else:
        s.path('M30 20H38L35 82H24Z', '#FFFFFF', stroke=False, opacity=0.25)
    s.line('M14 78H66', dark(shade, 0.15), 3)
    save(s, 'LV2_Living_Room_Lamps_' + ('on' if on else 'off'))


def ceiling_light(on):
    w, h = 120, 220
    s = Svg(w, h, HANG)
    d = 40                                               # the cord's length past the short pendant
    if on:   # warm light spreading under the shade
        s.path('M22 %sL4 %sH116L98 %sZ' % (n(136 + d), n(180 + d), n(136 + d)), '#FFE08A', stroke=False, opacity=0.45)
        s.circle(60, 142 + d, 18, '#FFF1B8', stroke=False, opacity=0.7)
    s.box(42, 1.75, 78, 10, WARM_WHITE, rx=4)
    s.line('M60 9V%s' % n(92 + d), '#8A7F86', 3.5)       # long enough to hang the lamp below the bunting
    s.box(53, 88 + d, 67, 98 + d, '#8A7F86', rx=3, stroke=False)
    s.circle(60, 141 + d, 11, '#FFE58A' if on else '#DCD6CA', sw=3)
    if on:
        s.circle(57, 144 + d, 3, '#FFFFFF', stroke=False, opacity=0.8)
    s.path('M14 %sA46 40 0 0 1 106 %sZ' % (n(134 + d), n(134 + d)), TEAL)
    s.path('M14 %sH106Q106 %s 99 %sH21Q14 %s 14 %sZ' % (n(134 + d), n(141 + d), n(141 + d), n(141 + d), n(134 + d)),
           YELLOW if on else '#E9B949')
    for x in (38, 60, 82):                               # a row of dots around the shade
        s.circle(x, 124 + d, 4, light(TEAL, 0.55), stroke=False)
    s.path('M32 %sA30 26 0 0 1 50 %s' % (n(116 + d), n(104 + d)), 'none', stroke='#FFFFFF', sw=4, opacity=0.45,
           extra='stroke-linecap="round"')
    save(s, 'LV6_Living_Room_Ceiling_Lights_' + ('on' if on else 'off'))


def coffee_table():
    w, h = 200, 90
    s = Svg(w, h, STAND)
    s.shadow(100, 83, 92, 6)
    s.box(40, 26, 52, 78, WOOD_D, rx=3)                  # back legs, darker
    s.box(148, 26, 160, 78, WOOD_D, rx=3)
    s.box(24, 56, 176, 66, WOOD_L, rx=4)                 # lower shelf
    s.path('M18 26H36L33 82Q33 84 31 84H24Q22 84 22 82Z', WOOD)
    s.path('M164 26H182L178 82Q178 84 176 84H169Q167 84 167 82Z', WOOD)
    s.box(4, 18, 196, 32, WOOD, rx=7)
    s.box(6, 8, 194, 24, WOOD_L, rx=8)
    s.box(16, 11, 184, 15, light(WOOD_L, 0.45), rx=2, stroke=False)
    save(s, 'Living_Room_Table')


def cat_pillow():
    w, h = 90, 80
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    c = YELLOW
    s.path('M10 30L8 8Q8 4 12 6L30 16H60L78 6Q82 4 82 8L80 30Q86 40 84 56Q82 76 45 76Q8 76 6 56Q4 40 10 30Z', c)
    s.path('M14 12L26 18L16 26Z', light(ROSE, 0.3), stroke=False)
    s.path('M76 12L64 18L74 26Z', light(ROSE, 0.3), stroke=False)
    s.path('M12 30Q10 44 12 56Q16 70 45 70Q74 70 78 56Q80 44 78 30', 'none', stroke=dark(c, 0.2), sw=2,
           extra='stroke-dasharray="4 4"')
    ink = dark(c, 0.55)
    s.line('M26 42q6 -6 12 0', ink, 3)
    s.line('M52 42q6 -6 12 0', ink, 3)
    s.path('M41 49h8l-4 4z', CORAL, sw=2)
    s.line('M45 53q-4 5 -8 1M45 53q4 5 8 1', ink, 2.5)
    s.circle(24, 54, 5, ROSE, stroke=False, opacity=0.6)
    s.circle(66, 54, 5, ROSE, stroke=False, opacity=0.6)
    s.line('M20 48l-10 -2M20 52l-10 2M70 48l10 -2M70 52l10 2', ink, 2)
    save(s, 'Cat_Pillow')


def picture(i):
    w, h = 100, 80
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    x0, y0, x1, y1 = 13, 13, 87, 67
    if i == 1:     # hills and a little house
        s.rect(x0, y0, x1 - x0, y1 - y0, s.grad(0, y0, 0, y1, [(0, SKY_TOP), (1, SKY_LOW)]), stroke=False)
        s.circle(72, 26, 7, YELLOW, sw=2.5)
        s.path('M13 52Q40 36 87 50V67H13Z', GRASS)
        s.box(30, 40, 46, 54, WARM_WHITE, sw=2.5)
        s.path('M27 41L38 31L49 41Z', CORAL, sw=2.5)
        s.box(36, 46, 41, 54, TEAL, stroke=False)
        fc = WOOD
    elif i == 2:   # one big flower
        s.rect(x0, y0, x1 - x0, y1 - y0, light(ROSE, 0.6), stroke=False)
        s.line('M50 62V40', GRASS_D, 4)
        s.path('M50 56q-12 -2 -14 -12q12 0 14 12z', GRASS, sw=2)
        for k in range(6):
            a = k * math.pi / 3
            s.circle(50 + 9 * math.cos(a), 33 + 9 * math.sin(a), 7, ROSE, sw=2.5)
        s.circle(50, 33, 6, YELLOW, sw=2.5)
        fc = YELLOW
    else:          # a sailing boat on the sea
        s.rect(x0, y0, x1 - x0, y1 - y0, s.grad(0, y0, 0, y1, [(0, light(LAVENDER, 0.55)), (1, SKY_LOW)]), stroke=False)
        s.circle(30, 28, 6, '#FFE08A', stroke=False)
        s.path('M13 52Q30 47 50 52T87 52V67H13Z', light(TEAL, 0.15))
        s.path('M36 50H66L60 57H42Z', CORAL, sw=2.5)
        s.path('M52 22V48H38Z', '#FFFFFF', stroke=dark(SKY, 0.3), sw=2.5)
        s.path('M55 26V48H66Z', YELLOW, sw=2.5)
        fc = TEAL
    frame(s, (3, 3, 97, 77), [(x0, y0, x1, y1)], fc, 9, 3)
    s.box(8, 6, 40, 9, '#FFFFFF', rx=1.5, stroke=False, opacity=0.35)
    save(s, 'Decor_Picture_%d' % i)


def flower_vase():
    w, h = 60, 100
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    s.line('M30 60Q26 40 16 24M30 60V18M30 60Q36 38 46 28', GRASS_D, 3.5)
    s.path('M30 48q-14 -2 -16 -12q14 0 16 12z', GRASS, sw=2.5)
    s.path('M30 46q12 -4 16 -14q-14 2 -16 14z', GRASS, sw=2.5)
    for cx, cy, c in ((16, 22, CORAL), (30, 14, YELLOW), (46, 26, ROSE)):
        s.path('M%s %sq-9 -2 -9 -10l5 3l4 -6l4 6l5 -3q0 8 -9 10z' % (n(cx), n(cy + 6)), c, sw=2.5)
    s.path('M22 56H38Q38 62 42 66Q54 74 50 88Q48 96 30 96Q12 96 10 88Q6 74 18 66Q22 62 22 56Z', LAVENDER)
    s.box(20, 53, 40, 59, light(LAVENDER, 0.3), rx=3, sw=2.5)
    for cx, cy in ((22, 78), (38, 78), (30, 88)):
        s.circle(cx, cy, 3, light(LAVENDER, 0.55), stroke=False)
    s.path('M16 72Q14 80 17 88', 'none', stroke='#FFFFFF', sw=3, opacity=0.45, extra='stroke-linecap="round"')
    save(s, 'Flower_Vase')


def decor_flower():
    w, h = 70, 110
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    s.line('M35 72V38', GRASS_D, 4)
    s.path('M35 64q-18 0 -22 -14q18 -2 22 14z', GRASS, sw=2.5)
    s.path('M35 58q16 -4 20 -18q-18 2 -20 18z', GRASS, sw=2.5)
    for k in range(6):
        a = k * math.pi / 3 + math.pi / 6
        s.circle(35 + 12 * math.cos(a), 28 + 12 * math.sin(a), 10, ROSE)
    s.circle(35, 28, 9, YELLOW)
    s.circle(32, 25, 2.5, '#FFFFFF', stroke=False, opacity=0.6)
    pot = CORAL
    s.path('M16 80H54L49 104Q48 106 46 106H24Q22 106 21 104Z', pot)
    s.box(12, 72, 58, 84, light(pot, 0.2), rx=4)
    s.line('M24 90H46', light(pot, 0.45), 3)
    save(s, 'Decor_Flower')


def decor_cat():
    w, h = 80, 80
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    c = light(LAVENDER, 0.35)
    s.path('M58 70Q76 70 74 54Q73 46 66 48', 'none', stroke=dark(c), sw=9, extra='stroke-linecap="round"')
    s.path('M58 70Q76 70 74 54Q73 46 66 48', 'none', stroke=c, sw=4, extra='stroke-linecap="round"')
    s.path('M20 74Q14 50 28 42H52Q66 50 60 74Z', c)
    s.ellipse(40, 62, 10, 11, light(c, 0.5), stroke=False)
    s.path('M19 26L18 6Q18 3 21 5L33 13Z', c)
    s.path('M61 26L62 6Q62 3 59 5L47 13Z', c)
    s.ellipse(40, 28, 22, 19, c)
    s.path('M21 10L23 20L28 15Z', ROSE, stroke=False)
    s.path('M59 10L57 20L52 15Z', ROSE, stroke=False)
    ink = dark(c, 0.55)
    s.line('M28 28q4 -4 8 0M44 28q4 -4 8 0', ink, 2.5)
    s.path('M37 33h6l-3 3z', ROSE, sw=1.5)
    s.line('M40 36q-3 4 -6 1M40 36q3 4 6 1', ink, 2)
    s.circle(27, 36, 3.5, ROSE, stroke=False, opacity=0.6)
    s.circle(53, 36, 3.5, ROSE, stroke=False, opacity=0.6)
    s.ellipse(31, 74, 7, 4, light(c, 0.3))
    s.ellipse(49, 74, 7, 4, light(c, 0.3))
    s.box(30, 46, 50, 51, CORAL, rx=2.5, sw=2)      # a little collar
    s.circle(40, 52, 3, YELLOW, sw=1.5)
    save(s, 'Decor_Cat')


def teddy_dog():
    w, h = 90, 90
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    fur, ear, snout = '#E8BE8A', WOOD, '#FBEBD8'
    s.ellipse(22, 58, 9, 14, fur)                 # arms
    s.ellipse(68, 58, 9, 14, fur)
    s.ellipse(45, 62, 24, 22, fur)
    s.ellipse(45, 66, 13, 13, light(fur, 0.45), stroke=False)
    s.ellipse(28, 80, 12, 8, fur)
    s.ellipse(62, 80, 12, 8, fur)
    s.ellipse(28, 81, 5, 4, ear, stroke=False)
    s.ellipse(62, 81, 5, 4, ear, stroke=False)
    s.path('M30 40Q45 48 60 40L62 46Q45 54 28 46Z', CORAL, sw=2.5)   # neckerchief
    s.circle(45, 30, 22, fur)
    s.path('M25 20Q12 20 12 34Q12 46 20 44Q26 34 28 24Z', ear)
    s.path('M65 20Q78 20 78 34Q78 46 70 44Q64 34 62 24Z', ear)
    s.ellipse(45, 38, 11, 8, snout)
    s.ellipse(45, 34, 5, 3.5, '#5A3A2A', stroke=False)
    s.line('M45 37v4M45 41q-4 3 -7 0M45 41q4 3 7 0', '#5A3A2A', 2)
    s.circle(36, 26, 3.5, '#3E2A22', stroke=False)
    s.circle(54, 26, 3.5, '#3E2A22', stroke=False)
    s.circle(37, 25, 1.2, '#FFFFFF', stroke=False)
    s.circle(55, 25, 1.2, '#FFFFFF', stroke=False)
    s.circle(30, 35, 3.5, ROSE, stroke=False, opacity=0.55)
    s.circle(60, 35, 3.5, ROSE, stroke=False, opacity=0.55)
    save(s, 'Decor_Teddy_Dog')


# ------------------------------------------------------------------------------------------------
# Kitchen
# ------------------------------------------------------------------------------------------------

def kitchen_cabinets():
    w, h = 420, 150
    s = Svg(w, h, STAND)
    s.shadow(210, 142, 206, 7)
    body, door = '#FFE3A3', '#FFD27A'
    s.box(16, 128, 404, 144, dark(body, 0.25), rx=4)             # toe kick
    s.box(10, 20, 410, 134, body, rx=8)
    for x0 in (20, 118, 222, 320):
        s.box(x0, 32, x0 + 80, 124, door, rx=9)
        s.box(x0 + 10, 42, x0 + 70, 114, light(door, 0.3), rx=6, stroke=dark(light(door, 0.3), 0.2), sw=2.5)
        kx = x0 + 68 if x0 in (20, 222) else x0 + 12
        s.circle(kx, 52, 5.5, CORAL, sw=3)
    s.box(2, 6, 418, 26, WARM_WHITE, rx=7)
    s.box(10, 9, 410, 13, '#FFFFFF', rx=2, stroke=False)
    save(s, 'Kitchen_Cabinets')


def kitchen_shelf():
    w, h = 300, 40
    s = Svg(w, h, CENTRE)
    for x in (46, 254):
        sign = 1 if x < 150 else -1
        s.path('M%s 14H%sQ%s 34 %s 37H%sZ' % (n(x - 8 * sign), n(x + 14 * sign), n(x + 14 * sign), n(x - 2 * sign), n(x - 8 * sign)),
               WOOD_D)
    s.box(3, 3, 297, 18, WOOD)
    s.box(10, 6, 290, 9, light(WOOD, 0.35), rx=1.5, stroke=False)
    save(s, 'Kitchen_Shelf')


def fridge():
    """The fridge's cabinet: what shows when its doors open (the doors are pieces of their own)."""
    w, h = 170, 330
    s = Svg(w, h, STAND)
    s.shadow(85, 321, 82, 8)
    body = SKY
    s.box(22, 308, 40, 322, SLATE, rx=4)
    s.box(130, 308, 148, 322, SLATE, rx=4)
    s.box(8, 6, 162, 314, body, rx=24)
    inside = '#F4FAFF'
    s.box(15, 13, 155, 104, inside, rx=17)
    s.box(15, 111, 155, 306, inside, rx=17)
    for y in (58, 160, 214):
        s.box(22, y, 148, y + 6, '#CFE3F0', rx=3)
    save(s, 'KC2_Fridge')


def fridge_doors():
    """The fridge's two doors, fitted over its cabinet: handles, and magnets on the big one."""
    door = light(SKY, 0.4)
    s = Svg(140, 91, STAND)
    s.box(0, 0, 140, 91, door, rx=17)
    s.box(11, 21, 23, 71, TEAL, rx=6)
    s.box(14, 25, 17, 59, '#FFFFFF', rx=1.5, stroke=False, opacity=0.4)
    s.box(121, 7, 129, 83, '#FFFFFF', rx=4, stroke=False, opacity=0.6)
    save(s, 'Door_Upper_Refrigerator')
    s = Svg(140, 195, STAND)
    s.box(0, 0, 140, 195, door, rx=17)
    s.box(11, 17, 23, 95, TEAL, rx=6)
    s.box(14, 21, 17, 83, '#FFFFFF', rx=1.5, stroke=False, opacity=0.4)
    s.box(121, 9, 129, 119, '#FFFFFF', rx=4, stroke=False, opacity=0.6)
    s.path('M81 39c-6 -8 -18 -2 -12 8l12 12l12 -12c6 -10 -6 -16 -12 -8z', CORAL, sw=3)
    for k in range(5):
        a = k * 2 * math.pi / 5
        s.circle(55 + 7 * math.cos(a), 85 + 7 * math.sin(a), 5.5, ROSE, sw=2.5)
    s.circle(55, 85, 4, YELLOW, sw=2)
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        r = 12 if k % 2 == 0 else 5.5
        pts.append('%s %s' % (n(97 + r * math.cos(a)), n(111 + r * math.sin(a))))
    s.path('M' + 'L'.join(pts) + 'Z', YELLOW, sw=3)
    save(s, 'Door_Lower_Refrigerator')
    # the crisper drawer at the bottom of the cabinet, behind the big door
    s = Svg(124, 50, STAND, OUTLINE_SMALL)
    s.box(2, 2, 122, 48, '#E2F1EA', rx=8)
    s.box(10, 10, 114, 40, light('#E2F1EA', 0.5), rx=6, stroke=False)
    s.circle(36, 26, 9, '#FF6B5B', sw=2)
    s.circle(60, 28, 9, GREEN, sw=2)
    s.path('M80 20L96 34L84 36Z', '#FF9F45', sw=2)
    s.box(46, 4, 78, 10, '#FFFFFF', rx=3, stroke=False, opacity=0.7)
    save(s, 'Drawer_Refrigerator')
    # a little painted crown along the top of the fridge: a ledge for the things kept up there
    s = Svg(170, 24, STAND)
    s.box(4, 4, 166, 22, WOOD_L, rx=6)
    s.box(12, 7, 158, 11, light(WOOD_L, 0.4), rx=2, stroke=False)
    save(s, 'Fridge_Roof')


def dinner_table():
    w, h = 300, 150
    s = Svg(w, h, STAND)
    s.shadow(150, 141, 140, 8)
    s.box(66, 40, 82, 134, WOOD_D, rx=4)                # back legs
    s.box(218, 40, 234, 134, WOOD_D, rx=4)
    s.box(24, 36, 276, 54, WOOD)                        # apron
    s.path('M28 40H52L49 138Q49 142 45 142H35Q31 142 31 138Z', WOOD)
    s.path('M248 40H272L269 138Q269 142 265 142H255Q251 142 251 138Z', WOOD)
    s.box(4, 22, 296, 42, WOOD, rx=9)
    s.box(6, 8, 294, 28, WOOD_L, rx=10)
    s.box(18, 11, 282, 15, light(WOOD_L, 0.45), rx=2, stroke=False)
    save(s, 'Dinner_Table')


def chair(name, frame_c, cushion, slats):
    w, h = 110, 180
    s = Svg(w, h, STAND)
    s.shadow(55, 172, 48, 6)
    leg = dark(frame_c, 0.1)
    s.path('M16 110H32L30 170Q30 172 28 172H20Q18 172 18 170Z', leg)
    s.path('M78 110H94L92 170Q92 172 90 172H82Q80 172 80 170Z', leg)
    if slats:      # an open back: posts, a rounded top rail and three slats
        s.box(16, 8, 30, 96, frame_c, rx=6)
        s.box(80, 8, 94, 96, frame_c, rx=6)
        for x in (38, 51, 64):
            s.box(x, 26, x + 8, 92, frame_c, rx=3)
        s.box(12, 6, 98, 32, frame_c, rx=13)
        s.box(28, 13, 82, 22, cushion, rx=4.5, sw=2.5)
    else:          # a padded back
        s.box(14, 6, 96, 96, frame_c, rx=20)
        s.box(24, 16, 86, 84, cushion, rx=14)
        s.circle(55, 50, 3.5, dark(cushion, 0.15), stroke=False)
        s.box(32, 22, 60, 28, '#FFFFFF', rx=3, stroke=False, opacity=0.35)
    s.box(8, 96, 102, 118, frame_c, rx=8)
    s.box(10, 84, 100, 102, cushion, rx=9)
    s.box(20, 87, 60, 91, '#FFFFFF', rx=2, stroke=False, opacity=0.35)
    save(s, name)


def plates():
    for i, c in enumerate((CORAL, LAVENDER, GREEN)):
        s = Svg(80, 18, CENTRE, OUTLINE_SMALL)
        s.path('M3 8Q7 15.5 24 15.5H56Q73 15.5 77 8Z', c)
        s.ellipse(40, 7.5, 37, 5.5, WARM_WHITE)
        s.ellipse(40, 8, 23, 3, dark(WARM_WHITE, 0.08), stroke=False)
        s.ellipse(40, 7.5, 31, 4.2, 'none', stroke=light(c, 0.35), sw=1.5)
        save(s, 'Plate_%d' % (i + 1))


def bowls():
    for i, c in enumerate((TEAL, YELLOW)):
        s = Svg(70, 40, CENTRE, OUTLINE_SMALL)
        s.box(24, 30, 46, 37, dark(c, 0.1), rx=3)
        s.path('M3 11Q4 33 26 34H44Q66 33 67 11Z', c)
        if i == 0:
            for x, y in ((16, 18), (30, 24), (44, 22), (56, 16), (37, 15)):
                s.circle(x, y, 3, '#FFFFFF', stroke=False, opacity=0.8)
        else:
            s.path('M6 20Q35 26 64 20L62 25Q35 31 8 25Z', CORAL, stroke=False)
        s.ellipse(35, 10.5, 32, 7.5, WARM_WHITE)
        s.ellipse(35, 11.5, 25, 4.5, dark(WARM_WHITE, 0.1), stroke=False)
        save(s, 'Bowl_%d' % (i + 1))


def glasses():
    glass = '#CFE6F5'
    rim = dark(glass, 0.3)
    kinds = {
        1: ('M5 7L9 54Q9.5 57 13 57H27Q30.5 57 31 54L35 7Z', 'M8.5 20L11.5 53H28.5L31.5 20Z', 20, 13.4, '#FFFFFF'),
        2: ('M7 5L8 54Q8.5 57 12 57H28Q31.5 57 32 54L33 5Z', 'M9 18L10 53H30L31 18Z', 18, 11, '#FFA94D'),
    }
    for i, (outline, liquid, ly, lrx, juice) in kinds.items():
        for full in (False, True):
            s = Svg(40, 60, CENTRE, OUTLINE_SMALL)
            s.path(outline, glass, stroke=False, opacity=0.55)
            if full:
                s.path(liquid, juice, stroke=False)
                s.ellipse(20, ly, lrx, 2.5, light(juice, 0.4) if juice != '#FFFFFF' else '#F3F0EA', stroke=False)
            s.box(10, 50, 30, 56, glass, rx=2, stroke=False, opacity=0.9)
            if i == 2:
                s.rect(7.6, 28, 24.8, 6, '#FFFFFF', stroke=False, opacity=0.55)
                s.rect(7.8, 38, 24.4, 2.5, '#FFFFFF', stroke=False, opacity=0.55)
            s.path(outline, 'none', stroke=rim)
            s.ellipse(20, 6 if i == 1 else 5, 15 if i == 1 else 13, 3, 'none', stroke=rim, sw=2.5)
            s.box(11, 12, 14, 46, '#FFFFFF', rx=1.5, stroke=False, opacity=0.8)
            save(s, 'Drinking_Glasses_%d%s' % (i, '_full' if full else ''))


# ------------------------------------------------------------------------------------------------
# Finishing touches: lights, clock, plants, window, armchair, kitchen bits
# ------------------------------------------------------------------------------------------------

def kitchen_ceiling_light():
    """A pendant with an enamel cone; its light is a piece of its own, shown while the lamp is on."""
    w, h = 130, 170
    s = Svg(w, h, HANG)
    s.box(47, 1.75, 83, 10, WARM_WHITE, rx=4)
    s.line('M65 9V96', '#8A7F86', 3.5)
    s.box(57, 92, 73, 106, dark(CORAL, 0.2), rx=4)
    s.circle(65, 150, 12, '#FFE58A', sw=3)
    shade = CORAL
    s.path('M52 104H78L116 146Q118 152 112 152H18Q12 152 14 146Z', shade)
    s.path('M14 146Q12 152 18 152H112Q118 152 116 146', 'none', stroke=light(shade, 0.55), sw=3)
    s.path('M56 110L34 142', 'none', stroke='#FFFFFF', sw=5, opacity=0.35, extra='stroke-linecap="round"')
    save(s, 'Kitchen_Ceiling_Lights')


def kitchen_ceiling_light_glow():
    w, h = 240, 190
    s = Svg(w, h, HANG)
    s.path('M78 0L8 190H232L162 0Z', '#FFE08A', stroke=False, opacity=0.2)    # soft, so the window shows through
    s.path('M96 0L62 150H178L144 0Z', '#FFF1B8', stroke=False, opacity=0.25)
    s.circle(120, 4, 26, '#FFF1B8', stroke=False, opacity=0.7)
    save(s, 'Kitchen_Ceiling_Lights_Light')


def clock():
    """A round wall clock; the hands are pieces of their own so they can turn about the centre."""
    w, h = 140, 140
    s = Svg(w, h, CENTRE)
    frame_c = CORAL
    s.circle(70, 70, 64, frame_c)
    s.circle(70, 70, 52, WARM_WHITE, stroke=dark(WARM_WHITE, 0.2), sw=3)
    for k in range(12):
        a = k * math.pi / 6
        big = k % 3 == 0
        s.circle(70 + 42 * math.sin(a), 70 - 42 * math.cos(a), 5 if big else 3,
                 (TEAL, YELLOW, LAVENDER, GREEN)[k // 3] if big else '#C9BBAA', stroke=False)
    s.path('M30 40A50 50 0 0 1 62 22', 'none', stroke='#FFFFFF', sw=5, opacity=0.5, extra='stroke-linecap="round"')
    save(s, 'LV9_Clockwatcher')
    # Each hand is cut tight around itself; its pivot is the point it turns about (the face's centre).
    for name, w, h, turn, width, colour in (('Hour_Hand', 16, 40, 34, 9, SLATE), ('Minute_Hand', 22, 58, 47, 6, TEAL)):
        s = Svg(w, h, '0.5 %.3f' % ((h - turn) / h))
        cx = w / 2
        s.path('M%s %sV8Q%s 1 %s 8V%sZ' % (n(cx - width / 2), n(turn + 4), n(cx), n(cx + width / 2), n(turn + 4)), colour, sw=2.5)
        if name == 'Minute_Hand':
            s.circle(cx, turn, 8, YELLOW, sw=2.5)
            s.circle(cx, turn, 2.5, dark(YELLOW, 0.4), stroke=False)
        save(s, 'LV9_Clockwatcher_' + name)


def pot_plant():
    w, h = 130, 220
    s = Svg(w, h, STAND)
    s.shadow(65, 212, 44, 6)
    leaf, leaf_d = GREEN, GRASS_D
    s.line('M65 150Q60 110 34 82M65 150Q66 100 66 52M65 150Q74 112 100 90M65 150Q52 124 20 128M65 150Q80 128 112 134',
           dark(leaf_d, 0.2), 4)
    for cx, cy, rx, ry, rot, c in ((34, 76, 26, 15, -40, leaf_d), (98, 86, 26, 15, 38, leaf_d), (66, 44, 20, 30, 0, leaf),
                                   (22, 124, 22, 12, 10, leaf), (110, 130, 22, 12, -12, leaf),
                                   (42, 104, 20, 12, -20, leaf), (90, 110, 20, 12, 24, leaf_d)):
        s.raw('<g transform="rotate(%s %s %s)">' % (n(rot), n(cx), n(cy)))
        s.ellipse(cx, cy, rx, ry, c)
        s.line('M%s %sH%s' % (n(cx - rx + 6), n(cy), n(cx + rx - 6)), light(c, 0.35), 2.5, opacity=0.8)
        s.raw('</g>')
    pot = '#F2A07B'
    s.path('M30 150H100L92 204Q91 208 86 208H44Q39 208 38 204Z', pot)
    s.box(24, 142, 106, 160, light(pot, 0.2), rx=6)
    s.box(34, 174, 96, 184, TEAL, rx=3, stroke=False)
    for x in (44, 58, 72, 86):
        s.circle(x, 179, 2.5, WARM_WHITE, stroke=False)
    save(s, 'LV10_Pots')


def kitchen_window():
    """The kitchen's window: four panes and a café curtain."""
    w, h = 240, 236
    s = Svg(w, h, CENTRE)
    vx0, vy0, vx1, vy1 = 22, 26, 218, 206
    s.rect(vx0, vy0, vx1 - vx0, vy1 - vy0, s.grad(0, vy0, 0, vy1, [(0, SKY_TOP), (1, SKY_LOW)]), stroke=False)
    s.circle(176, 64, 16, YELLOW)
    s.path('M44 84a12 12 0 0 1 22 -6a10 10 0 0 1 18 8h-40z', '#FFFFFF', stroke=dark(SKY, 0.2), sw=2.5)
    s.path('M22 170Q80 140 150 160T218 150V206H22Z', GRASS)
    s.path('M22 186Q110 168 218 182V206H22Z', GRASS_D)
    frame(s, (8, 12, 232, 220), [(22, 26, 115, 112), (125, 26, 218, 112), (22, 122, 115, 206), (125, 122, 218, 206)],
          light(TEAL, 0.4), 14, 6)                        # teal, like the tile band it stands over
    s.box(26, 30, 32, 80, '#FFFFFF', rx=3, stroke=False, opacity=0.5)
    s.box(129, 30, 135, 64, '#FFFFFF', rx=3, stroke=False, opacity=0.5)
    # café curtain on a rod across the lower panes
    cur = light(YELLOW, 0.35)
    for x0, x1 in ((14, 118), (122, 226)):
        d = 'M%s 150H%sV198' % (n(x0), n(x1))
        k = 6
        step = (x1 - x0) / k
        for i in range(k):
            d += 'Q%s 207 %s 198' % (n(x1 - step * (i + 0.5)), n(x1 - step * (i + 1)))
        d += 'Z'
        s.path(d, cur)
        for i in range(1, k):
            s.line('M%s 156V194' % n(x0 + step * i), dark(cur, 0.12), 2.5, opacity=0.7)
    s.box(4, 144, 236, 152, WOOD_D, rx=4)
    s.box(0, 214, 240, 232, WOOD_L, rx=7)
    s.box(8, 217, 232, 221, light(WOOD_L, 0.45), rx=2, stroke=False)
    save(s, 'Living_Room_Window')


def armchair():
    w, h = 190, 160
    s = Svg(w, h, STAND)
    s.shadow(95, 151, 88, 8)
    base = light(CORAL, 0.2)
    cush = light(CORAL, 0.45)
    s.box(34, 136, 50, 152, WOOD_D, rx=4)
    s.box(140, 136, 156, 152, WOOD_D, rx=4)
    s.box(26, 12, 164, 104, base, rx=32)
    s.box(42, 26, 148, 100, cush, rx=22)
    s.circle(95, 58, 4, dark(cush, 0.15), stroke=False)
    s.box(30, 92, 160, 120, light(CORAL, 0.55), rx=14)
    s.box(20, 112, 170, 142, base, rx=14)
    for x0 in (4, 134):
        s.box(x0, 58, x0 + 52, 142, mix(base, CORAL, 0.5), rx=24)
        s.box(x0 + 10, 66, x0 + 42, 75, '#FFFFFF', rx=4.5, stroke=False, opacity=0.25)
    s.box(52, 18, 120, 25, '#FFFFFF', rx=3.5, stroke=False, opacity=0.25)
    save(s, 'Living_Room_Sofa_Small')


def cat_pillow_2():
    w, h = 86, 76
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    c = light(TEAL, 0.45)
    s.path('M14 26L12 6Q12 2 16 4L32 14H54L70 4Q74 2 74 6L72 26Q82 36 80 52Q78 72 43 72Q8 72 6 52Q4 36 14 26Z', c)
    s.path('M17 10L27 16L19 22Z', light(ROSE, 0.3), stroke=False)
    s.path('M69 10L59 16L67 22Z', light(ROSE, 0.3), stroke=False)
    ink = dark(c, 0.6)
    s.circle(30, 40, 4, ink, stroke=False)
    s.circle(31.5, 38.5, 1.3, '#FFFFFF', stroke=False)
    s.line('M52 40q5 -5 10 0', ink, 3)                   # a wink
    s.path('M39 46h8l-4 4z', ROSE, sw=2)
    s.line('M43 50q-4 5 -8 1M43 50q4 5 8 1', ink, 2.5)
    s.circle(22, 50, 5, ROSE, stroke=False, opacity=0.6)
    s.circle(64, 50, 5, ROSE, stroke=False, opacity=0.6)
    s.path('M26 62Q43 68 60 62', 'none', stroke=light(c, 0.5), sw=3, extra='stroke-linecap="round"')
    save(s, 'Cat_Pillow_2')


def spice_box():
    w, h = 200, 70
    s = Svg(w, h, CENTRE)
    s.path('M12 62V26Q12 8 30 8H170Q188 8 188 26V62Z', light(WOOD_L, 0.15))
    s.circle(100, 24, 6, WOOD_D, sw=2.5)
    s.box(4, 54, 196, 68, WOOD)                          # the ledge the jars stand on
    s.box(10, 57, 190, 60, light(WOOD, 0.35), rx=1.5, stroke=False)
    s.box(8, 34, 192, 40, WOOD_D, rx=3)                   # the rail that keeps the jars in
    save(s, 'Spice_Box')


def spice_jars():
    for i, (lid, spice) in enumerate(((CORAL, '#E0553A'), (GREEN, '#7DA84A'), (YELLOW, '#F2B33D'))):
        s = Svg(40, 60, CENTRE, OUTLINE_SMALL)
        glass = '#E4F1F8'
        s.box(5, 18, 35, 57, glass, rx=8, stroke=dark(glass, 0.3))
        s.box(8, 30, 32, 54, spice, rx=6, stroke=False)
        for x, y in ((13, 38), (22, 44), (28, 36), (17, 49)):
            s.circle(x, y, 1.8, light(spice, 0.4), stroke=False)
        s.box(12, 24, 28, 32, WARM_WHITE, rx=3, sw=2)       # a blank label
        s.box(7, 6, 33, 19, lid, rx=4)
        s.box(10, 8, 20, 11, '#FFFFFF', rx=1.5, stroke=False, opacity=0.4)
        s.box(9, 22, 12, 50, '#FFFFFF', rx=1.5, stroke=False, opacity=0.6)
        save(s, 'Spice_Jar_%d' % (i + 1))


def kitchen_table():
    """A little wooden side table with a drawer: somewhere to put things down."""
    w, h = 170, 130
    s = Svg(w, h, STAND)
    s.shadow(85, 122, 78, 6)
    s.box(32, 24, 44, 116, WOOD_D, rx=3)
    s.box(126, 24, 138, 116, WOOD_D, rx=3)
    s.box(22, 86, 148, 96, WOOD_L, rx=4)                 # lower shelf
    s.path('M14 24H32L30 118Q30 121 27 121H20Q17 121 17 118Z', WOOD)
    s.path('M138 24H156L153 118Q153 121 150 121H143Q140 121 140 118Z', WOOD)
    s.box(14, 22, 156, 54, WOOD, rx=6)
    s.box(38, 30, 132, 48, light(WOOD, 0.2), rx=5, stroke=dark(light(WOOD, 0.2), 0.2), sw=2.5)
    s.ellipse(85, 39, 8, 4.5, YELLOW, sw=2.5)
    s.box(4, 8, 166, 26, WOOD_L, rx=8)
    s.box(14, 11, 156, 15, light(WOOD_L, 0.45), rx=2, stroke=False)
    save(s, 'Kitchen_Table')


def fruit_tray():
    w, h = 110, 64
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    s.path('M18 30Q22 8 50 10Q64 11 70 20Q56 16 44 20Q30 24 26 32Z', YELLOW)   # a banana across the back
    s.line('M69 19l4 -4', WOOD_D, 3)
    s.circle(44, 30, 13, '#FF6B5B')                              # apples and an orange
    s.line('M44 17q2 -5 6 -6', WOOD_D, 2.5)
    s.path('M47 15q6 -4 10 0q-6 4 -10 0z', GREEN, sw=1.5)
    s.circle(66, 30, 13, '#FFA94D')
    s.circle(62, 26, 3, '#FFFFFF', stroke=False, opacity=0.4)
    for x, y in ((82, 26), (90, 30), (86, 36), (78, 34)):      # grapes
        s.circle(x, y, 6, LAVENDER, sw=2)
    s.circle(40, 26, 3, '#FFFFFF', stroke=False, opacity=0.45)
    s.path('M6 34Q10 58 40 58H70Q100 58 104 34Z', TEAL)
    s.ellipse(55, 34, 49, 6, light(TEAL, 0.35))
    for x in (30, 55, 80):
        s.circle(x, 46, 3, '#FFFFFF', stroke=False, opacity=0.7)
    save(s, 'Fruit_Tray')


def cooking_rods():
    """A crock of cooking spoons for the counter."""
    w, h = 70, 110
    s = Svg(w, h, CENTRE, OUTLINE_SMALL)
    s.line('M28 60L18 14', WOOD, 5)
    s.ellipse(17, 12, 8, 11, WOOD_L)                              # wooden spoon
    s.line('M36 60V8', '#B7C2CC', 4)
    s.box(28, 4, 44, 20, '#DDE5EC', rx=4)                        # spatula
    s.line('M33 8V16M39 8V16', '#9AA7B3', 2)
    s.line('M44 60L54 18', '#B7C2CC', 4)
    s.ellipse(56, 14, 7, 10, 'none', stroke='#9AA7B3', sw=2.5)   # whisk
    s.ellipse(56, 14, 3, 10, 'none', stroke='#9AA7B3', sw=2)
    crock = LAVENDER
    s.path('M12 52H58L55 100Q54 106 48 106H22Q16 106 15 100Z', crock)
    s.box(8, 46, 62, 58, light(crock, 0.3), rx=5)
    s.path('M22 72q6 -6 13 0q6 6 13 0', 'none', stroke=light(crock, 0.55), sw=3, extra='stroke-linecap="round"')
    s.box(18, 62, 22, 96, '#FFFFFF', rx=2, stroke=False, opacity=0.35)
    save(s, 'Cooking_Rods')


def picture_more():
    # 4: a rainbow over soft hills, landscape; 5: a smiling sun, portrait
    s = Svg(130, 96, CENTRE, OUTLINE_SMALL)
    x0, y0, x1, y1 = 13, 13, 117, 83
    s.rect(x0, y0, x1 - x0, y1 - y0, s.grad(0, y0, 0, y1, [(0, '#CDEBFF'), (1, '#F3FBFF')]), stroke=False)
    for r, c in ((40, CORAL), (33, YELLOW), (26, GREEN), (19, TEAL), (12, LAVENDER)):
        s.path('M%s 74A%s %s 0 0 1 %s 74' % (n(65 - r), n(r), n(r), n(65 + r)), 'none', stroke=c, sw=7)
    s.path('M22 48a8 8 0 0 1 14 -4a7 7 0 0 1 12 5h-26z', '#FFFFFF', stroke=dark(SKY, 0.2), sw=2)
    s.path('M13 74Q40 64 65 72T117 70V83H13Z', GRASS)
    frame(s, (3, 3, 127, 93), [(x0, y0, x1, y1)], LAVENDER, 9, 3)
    s.box(8, 6, 50, 9, '#FFFFFF', rx=1.5, stroke=False, opacity=0.35)
    save(s, 'Decor_Picture_4')

    s = Svg(84, 110, CENTRE, OUTLINE_SMALL)
    x0, y0, x1, y1 = 12, 12, 72, 98
    s.rect(x0, y0, x1 - x0, y1 - y0, light(YELLOW, 0.75), stroke=False)
    cx, cy = 42, 50
    for k in range(10):
        a = k * math.pi / 5
        s.line('M%s %sL%s %s' % (n(cx + 19 * math.cos(a)), n(cy + 19 * math.sin(a)),
                                 n(cx + 25 * math.cos(a)), n(cy + 25 * math.sin(a))), '#FFB02E', 4)
    s.circle(cx, cy, 15, YELLOW)
    ink = dark(YELLOW, 0.6)
    s.line('M35 47q3 -3 6 0M43 47q3 -3 6 0', ink, 2.5)
    s.line('M36 54q6 6 12 0', ink, 2.5)
    s.circle(33, 53, 2.5, CORAL, stroke=False, opacity=0.6)
    s.circle(51, 53, 2.5, CORAL, stroke=False, opacity=0.6)
    s.path('M12 86Q30 78 42 84T72 82V98H12Z', light(GREEN, 0.2))
    frame(s, (3, 3, 81, 107), [(x0, y0, x1, y1)], ROSE, 9, 3)
    s.box(8, 6, 36, 9, '#FFFFFF', rx=1.5, stroke=False, opacity=0.35)
    save(s, 'Decor_Picture_5')


def main():
    floor()
    skirting()
    wall_kitchen()
    wall_living()
    bookshelf()
    books()
    sofa()
    carpet()
    tv_table()
    tv_door()
    tv(True)
    tv(False)
    window()
    floor_lamp(True)
    floor_lamp(False)
    ceiling_light(True)
    ceiling_light(False)
    coffee_table()
    cat_pillow()
    for i in (1, 2, 3):
        picture(i)
    flower_vase()
    decor_flower()
    decor_cat()
    teddy_dog()
    kitchen_cabinets()
    kitchen_shelf()
    fridge()
    fridge_doors()
    dinner_table()
    chair('KC3_Dining_Chairs', WOOD, light(CORAL, 0.25), False)
    chair('Chair', WOOD_L, TEAL, True)
    plates()
    bowls()
    glasses()
    kitchen_ceiling_light()
    kitchen_ceiling_light_glow()
    clock()
    pot_plant()
    kitchen_window()
    armchair()
    cat_pillow_2()
    spice_box()
    spice_jars()
    kitchen_table()
    fruit_tray()
    cooking_rods()
    picture_more()
    # The rest of the ground floor: the garden, the entrance with the stairs, and the kitchen's and
    # living room's later pieces, each area in a module of its own.
    import f1_garden
    import f1_entrance
    import f1_kitchen
    import f1_living
    for area in (f1_garden, f1_entrance, f1_kitchen, f1_living):
        area.main()


if __name__ == '__main__':
    main()
