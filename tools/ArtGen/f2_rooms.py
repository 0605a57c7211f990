"""Floor 2's walls and floor: bathroom tiles, the bedroom's starry lilac, the computer corner's sky blue."""
import random

from svgkit import Svg, dark, light, n
from repeat_kit import planks, wrapped, skirting_strip, save_rows
from make_f2 import (save_scenery, SCENERY, LILAC, AQUA, SKY, WOOD_L, WOOD, CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN,
                     WARM_WHITE)


def cornice(s, w, colour):
    s.rect(0, 0, w, 22, light(colour, 0.35), stroke=False)
    s.line('M0 22H%s' % n(w), dark(colour, 0.22), 3)


def wall_bathroom():
    """Tiles every 76 with an accent every third, soap bubbles every 228 rising in threes: one stretch of
    the bathroom's wall, repeated along it."""
    w, h = 684, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, AQUA, stroke=False)
    tile, gap = 70, 6
    for r, y in enumerate(range(300, h, tile + gap)):
        for c, x in enumerate(range(-(r % 2) * 38, w, tile + gap)):
            accent = (c * 3 + r) % 9 == 0
            s.rect(x, y, tile, tile, light(TEAL, 0.72) if accent else '#F6FCFC', rx=8, stroke=False)
    s.rect(-4, 288, w + 8, 14, light(TEAL, 0.45), stroke=dark(light(TEAL, 0.45), 0.25), sw=3)
    for k, x in enumerate(range(90, w, 228)):                      # soap bubbles up the plain wall
        for dx, dy, r in ((0, 120, 14), (30, 70, 9), (-20, 200, 7)):
            s.circle(x + dx, dy + (k % 3) * 20, r, '#FFFFFF', stroke=light(TEAL, 0.4), sw=2, opacity=0.9)
    cornice(s, w, AQUA)
    save_rows(s, save_scenery, 'Wall_Bathroom', 295)           # through the band over the tiles


def wall_bedroom():
    """The starry lilac wallpaper over rose panels, one stretch of it: the stars and dots fall at random
    but the same in every copy."""
    w, h = 480, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, LILAC, stroke=False)
    rnd = random.Random(5)
    for j, y in enumerate(range(80, 620, 90)):
        for x in range(50 + (j % 2) * 60, w, 120):
            if rnd.random() < 0.5:
                wrapped(w, lambda dx: s.path('M%s %sl4 9l9 1l-7 6l2 9l-8 -5l-8 5l2 -9l-7 -6l9 -1z' % (n(x + dx), n(y - 12)),
                                             '#FFFFFF', stroke=False, opacity=0.8))
            else:
                wrapped(w, lambda dx: s.circle(x + dx, y, 5, '#E2D4F0', stroke=False))
    cornice(s, w, LILAC)
    top = 640
    s.rect(0, top, w, h - top, light(ROSE, 0.6), stroke=False)
    for x in range(30, w, 240):
        s.rect(x, top + 40, 200, h - top - 68, light(ROSE, 0.68), rx=12, stroke=dark(light(ROSE, 0.6), 0.14), sw=3)
    s.rect(-4, top - 12, w + 8, 26, WARM_WHITE, stroke=dark(WARM_WHITE, 0.25))
    save_rows(s, save_scenery, 'Wall_Bedroom', 640)            # through the rail


def wall_study():
    """Sky blue stripes every 96 over teal boards every 48: two stripes of it, repeated along the wall."""
    w, h = 192, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, SKY, stroke=False)
    for x in range(0, w, 96):
        s.rect(x + 40, 0, 16, 640, '#D2E4F0', stroke=False)
    cornice(s, w, SKY)
    top = 640
    s.rect(0, top, w, h - top, light(TEAL, 0.65), stroke=False)
    for x in range(0, w + 48, 48):
        s.line('M%s %sV%s' % (n(x), n(top + 14), n(h)), dark(light(TEAL, 0.65), 0.1), 3)
    s.rect(-4, top - 12, w + 8, 26, WOOD_L)
    s.rect(-4, top - 12, w + 8, 7, light(WOOD_L, 0.35), stroke=False)
    save_rows(s, save_scenery, 'Wall_Study', 640)              # through the rail


def floor():
    """Honey planks, a little lighter and longer than downstairs: one stretch of them, repeated."""
    w, h = 1560, 220
    s = Svg(w, h, SCENERY)
    rows = [32, 38, 44, 50, 56]
    tones = ['#EBC08E', '#E5B67F', '#EBC08E', '#EFC896', '#E5B67F']
    planks(s, w, rows, tones, dark('#EBC08E', 0.25), 9, grain=False, stretch=1.5)
    s.rect(-4, 0, w + 8, 46, s.grad(0, 0, 0, 46, [(0, '#8A5A2E'), (1, '#C98E5A')]), stroke=False, opacity=0.22)
    save_scenery(s, 'Floor')


def main():
    save_scenery(skirting_strip(), 'Skirting')
    wall_bathroom()
    wall_bedroom()
    wall_study()
    floor()
