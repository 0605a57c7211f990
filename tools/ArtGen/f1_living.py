"""Floor 1, the living room's later pieces: the recycle bin, the wall shelf with candles, gifts and toys."""
import math

from svgkit import Svg, dark, light, n, shine, plush, face, OUTLINE_SMALL
from make_f1 import save, STAND, CENTRE, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN, WARM_WHITE


def recycle_bin(open_lid):
    """A round green bin with a swing lid; closed is how it stands until a tap opens it."""
    w, h = 90, 120
    s = Svg(w, h, STAND)
    s.shadow(45, 116, 36, 4)
    body = TEAL
    s.path('M12 34H78L72 112Q72 116 68 116H22Q18 116 18 112Z', body)
    for x in (32, 45, 58):
        s.line('M%s 46V104' % n(x), light(body, 0.35), 4)
    s.circle(45, 74, 12, light(body, 0.55), stroke=False)
    s.path('M39 74l4 -7l4 7M45 80h-8', 'none', stroke=body, sw=2.5)
    if open_lid:
        s.path('M14 30L22 4L30 6L24 32Z', light(body, 0.2))
    else:
        s.path('M8 34Q8 20 45 20Q82 20 82 34Z', light(body, 0.2))
        s.box(38, 12, 52, 22, dark(body, 0.1), rx=4)
    save(s, 'LV5_Recycle_Bin_%s' % ('on' if open_lid else 'off'))


def tv_table_shelves():
    """A floating wall shelf for little treasures."""
    s = Svg(230, 34, STAND)
    s.path('M30 14H50L46 32H34Z', WOOD_D)
    s.path('M180 14H200L196 32H184Z', WOOD_D)
    s.box(3, 3, 227, 17, WOOD)
    s.box(10, 6, 220, 9, light(WOOD, 0.35), rx=1.5, stroke=False)
    save(s, 'TV_Table_Shelves')


def candle(name, colour, h, on):
    s = Svg(40, h + 26, STAND, OUTLINE_SMALL)
    if on:
        s.circle(20, 14, 12, '#FFE7A0', stroke=False, opacity=0.5)
        s.path('M20 4Q27 14 20 22Q13 14 20 4Z', '#FFC145')
    s.line('M20 22V28', '#5A4038', 2)
    s.box(8, 26, 32, h + 20, colour, rx=6)
    s.path('M8 34q6 6 12 0', 'none', stroke=light(colour, 0.5), sw=3)
    s.ellipse(20, h + 20, 17, 5, '#E0B07A')
    shine(s, 12, 34, 4, h * 0.5)
    save(s, '%s_%s' % (name, 'on' if on else 'off'))


def reindeer():
    """A plush reindeer of our own: round, with soft antlers and a red nose."""
    s = Svg(80, 96, STAND, OUTLINE_SMALL)
    for sx in (-1, 1):
        x = 40 + sx * 14
        s.line('M%s 26L%s 6M%s 16L%s 10' % (n(x), n(x + sx * 8), n(x + sx * 4), n(x + sx * 14)), '#B07A4E', 5)
    plush(s, 40, 36, 20, '#C99A6E', ears='side')
    s.circle(40, 44, 4.5, CORAL, stroke=False)
    save(s, 'Decor_Reindeer')


def flower_pillow():
    s = Svg(84, 84, STAND, OUTLINE_SMALL)
    for k in range(6):
        a = k * math.pi / 3
        s.circle(42 + 22 * math.cos(a), 42 + 22 * math.sin(a), 18, ROSE)
    for k in range(6):
        a = k * math.pi / 3
        s.circle(42 + 22 * math.cos(a), 42 + 22 * math.sin(a), 15, ROSE, stroke=False)
    s.circle(42, 42, 18, YELLOW)
    face(s, 42, 40, 0.8)
    save(s, 'Flower_Pillow')


def gift():
    s = Svg(100, 80, STAND)
    s.shadow(50, 76, 44, 4)
    s.box(8, 6, 92, 78, LAVENDER, rx=6)
    s.box(42, 6, 58, 78, YELLOW, rx=2)
    for x, y in ((22, 30), (76, 54), (24, 62), (76, 22)):
        s.circle(x, y, 5, light(LAVENDER, 0.5), stroke=False)
    save(s, 'Gift')
    s = Svg(110, 50, STAND)
    s.path('M55 22Q30 0 30 16Q30 26 55 24Q80 26 80 16Q80 0 55 22Z', CORAL)
    s.box(4, 22, 106, 46, light(LAVENDER, 0.15), rx=6)
    s.box(47, 22, 63, 46, YELLOW, rx=2)
    save(s, 'Lid_Gift')


def breakfast_table():
    """A round pedestal table for two by the living-room window: tea, games and puzzles."""
    s = Svg(180, 120, STAND)
    s.shadow(90, 114, 60, 5)
    s.path('M60 116Q90 100 120 116Z', WOOD_D)
    s.box(82, 30, 98, 110, WOOD, rx=4)
    s.ellipse(90, 22, 86, 12, WOOD_L)
    s.box(4, 18, 176, 30, WOOD, rx=6)
    s.box(14, 20, 166, 23, light(WOOD, 0.35), rx=1.5, stroke=False)
    save(s, 'KC4_Dinner_Table')


def main():
    breakfast_table()
    recycle_bin(False)
    tv_table_shelves()
    candle('Decor_Candle_1', ROSE, 50, False)
    candle('Decor_Candle_2', light(TEAL, 0.3), 34, False)
    reindeer()
    flower_pillow()
    gift()
