"""Floor 2, the computer corner and the closet: desk, screen, chair, ring light, cameras, the wardrobe, the
stair door down."""
import math

from svgkit import Svg, dark, light, mix, n, frame, shine, face, OUTLINE_SMALL
from make_f2 import (save, STAND, HANG, CENTRE, SKY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE,
                     GREEN, WARM_WHITE, SLATE, STEEL, STEEL_D)

SCREEN = '#3C4160'


def computer_table():
    w, h = 320, 140
    s = Svg(w, h, STAND)
    s.shadow(160, 134, 150, 6)
    s.box(16, 24, 34, 134, WOOD_D, rx=4)
    s.box(286, 24, 304, 134, WOOD_D, rx=4)
    s.box(200, 24, 290, 124, WOOD_L, rx=8)                          # drawers
    s.box(208, 34, 282, 72, light(WOOD_L, 0.25), rx=5, stroke=dark(light(WOOD_L, 0.25), 0.2), sw=2.5)
    s.box(208, 80, 282, 116, light(WOOD_L, 0.25), rx=5, stroke=dark(light(WOOD_L, 0.25), 0.2), sw=2.5)
    for y in (52, 98):
        s.box(234, y - 3, 256, y + 3, CORAL, rx=3, sw=2)
    s.box(4, 12, 316, 30, WOOD, rx=7)
    s.box(14, 15, 306, 19, light(WOOD, 0.35), rx=2, stroke=False)
    save(s, 'Computer_Table')


def computer_table_small():
    w, h = 150, 110
    s = Svg(w, h, STAND)
    s.shadow(75, 104, 64, 5)
    s.box(16, 20, 28, 104, STEEL, rx=4, stroke=STEEL_D)
    s.box(122, 20, 134, 104, STEEL, rx=4, stroke=STEEL_D)
    s.box(22, 70, 128, 80, light(TEAL, 0.4), rx=4)
    s.box(4, 10, 146, 26, light(TEAL, 0.2), rx=7)
    save(s, 'Computer_Table_Small')


def computer_screen(on):
    s = Svg(200, 150, STAND)
    s.path('M80 150L90 120H110L120 150Z', STEEL, stroke=STEEL_D)
    s.box(60, 142, 140, 150, STEEL_D, rx=4, stroke=False)
    s.box(4, 4, 196, 124, '#2E3350', rx=12)
    if on:
        s.box(14, 14, 186, 114, s.grad(0, 14, 0, 114, [(0, '#9FD8FF'), (1, '#D7F0FF')]), rx=6, stroke=False)
        s.path('M14 96Q60 70 100 92T186 86V114H14Z', light(GREEN, 0.2), stroke=False)
        s.circle(150, 40, 12, YELLOW, stroke=False)
    else:
        s.box(14, 14, 186, 114, SCREEN, rx=6, stroke=False)
        s.line('M30 30L70 24M30 44L54 40', '#FFFFFF', 5, opacity=0.18)
    s.circle(100, 118, 2.5, GREEN if on else STEEL_D, stroke=False)
    save(s, 'Computer_Screen_%s' % ('on' if on else 'off'))


def computer_case(on):
    s = Svg(80, 150, STAND)
    s.shadow(40, 146, 34, 4)
    s.box(6, 6, 74, 144, '#EEF2F6', rx=10, stroke=STEEL_D)
    for y in (28, 40, 52):
        s.line('M18 %sH62' % n(y), STEEL_D, 3)
    s.circle(40, 110, 10, light(TEAL, 0.4) if on else STEEL, stroke=STEEL_D)
    s.circle(40, 110, 4, GREEN if on else STEEL_D, stroke=False)
    save(s, 'Computer_Case_%s' % ('on' if on else 'off'))


def keyboard():
    s = Svg(150, 24, STAND, OUTLINE_SMALL)
    s.path('M8 4H142L148 20H2Z', '#EEF2F6', stroke=STEEL_D)
    for r, y in enumerate((8, 13)):
        for x in range(14 + r * 5, 136, 12):
            s.box(x, y, x + 8, y + 3.5, light(LAVENDER, 0.4), rx=1, stroke=False)
    save(s, 'Keyboard')


def mouse():
    s = Svg(40, 26, STAND, OUTLINE_SMALL)
    s.path('M6 24Q2 4 20 4Q38 4 34 24Z', '#EEF2F6', stroke=STEEL_D)
    s.line('M20 5V12', STEEL_D, 2)
    s.circle(20, 9, 2.5, CORAL, stroke=False)
    save(s, 'Mouse')


def chair():
    w, h = 150, 210
    s = Svg(w, h, STAND)
    s.shadow(75, 204, 56, 5)
    for a in (-1, 0, 1):
        s.line('M75 178L%s 200' % n(75 + a * 46), SLATE, 6)
        s.circle(75 + a * 46, 202, 6, SLATE)
    s.box(68, 120, 82, 180, STEEL, rx=4, stroke=STEEL_D)
    s.box(30, 10, 120, 100, CORAL, rx=26)
    s.box(44, 24, 106, 86, light(CORAL, 0.3), rx=18)
    s.box(20, 100, 130, 126, CORAL, rx=12)
    s.box(10, 84, 24, 118, SLATE, rx=6)
    s.box(126, 84, 140, 118, SLATE, rx=6)
    save(s, 'Computer_Chair')


def ring_light(on):
    s = Svg(110, 250, STAND)
    s.shadow(55, 246, 36, 4)
    s.line('M55 236L25 248M55 236L85 248M55 236V100', SLATE, 5)
    if on:
        s.circle(55, 54, 54, '#FFF6D6', stroke=False, opacity=0.5)
    ring = '#FFFBEA' if on else '#E6E9EE'
    s.circle(55, 54, 46, ring, stroke=STEEL_D)
    s.circle(55, 54, 32, light(SKY, 0.5), stroke=STEEL_D)
    s.box(46, 46, 64, 62, SLATE, rx=4)
    save(s, 'Led_Ring_Light_%s' % ('on' if on else 'off'))


def headphone_stand():
    s = Svg(60, 120, STAND, OUTLINE_SMALL)
    s.ellipse(30, 114, 24, 5, SLATE)
    s.box(26, 20, 34, 112, STEEL, rx=3, stroke=STEEL_D)
    s.box(10, 12, 50, 22, STEEL, rx=5, stroke=STEEL_D)
    save(s, 'Headphone_Stand')


def headphone():
    s = Svg(80, 76, STAND, OUTLINE_SMALL)
    s.path('M10 50Q10 8 40 8Q70 8 70 50', 'none', stroke=LAVENDER, sw=9)
    s.path('M10 50Q10 8 40 8Q70 8 70 50', 'none', stroke=light(LAVENDER, 0.3), sw=4)
    s.box(2, 40, 22, 72, LAVENDER, rx=9)
    s.box(58, 40, 78, 72, LAVENDER, rx=9)
    s.circle(68, 56, 4, ROSE, stroke=False)
    save(s, 'Headphone')


def cameras():
    # 1: a round webcam, 2: a photo camera, 3: a little video camera on its grip
    s = Svg(60, 64, STAND, OUTLINE_SMALL)
    s.box(20, 44, 40, 60, STEEL, rx=4, stroke=STEEL_D)
    s.box(10, 56, 50, 62, STEEL_D, rx=3, stroke=False)
    s.circle(30, 26, 22, '#EEF2F6', stroke=STEEL_D)
    s.circle(30, 26, 11, SCREEN)
    s.circle(26, 22, 3, '#FFFFFF', stroke=False, opacity=0.6)
    save(s, 'Camera_1')
    s = Svg(90, 64, STAND, OUTLINE_SMALL)
    s.box(20, 4, 44, 16, SLATE, rx=4)
    s.box(4, 12, 86, 60, CORAL, rx=10)
    s.box(4, 30, 86, 44, dark(CORAL, 0.15), stroke=False)
    s.circle(45, 36, 17, '#EEF2F6', stroke=STEEL_D)
    s.circle(45, 36, 9, SCREEN)
    s.circle(72, 22, 4, YELLOW, stroke=False)
    save(s, 'Camera_2')
    s = Svg(90, 70, STAND, OUTLINE_SMALL)
    s.box(36, 50, 52, 68, SLATE, rx=4)
    s.box(6, 14, 66, 54, TEAL, rx=10)
    s.path('M66 22L86 12V56L66 46Z', SLATE)
    s.circle(26, 34, 10, '#EEF2F6', stroke=STEEL_D)
    s.circle(56, 22, 3.5, CORAL, stroke=False)
    save(s, 'Camera_3')


def carpet_computer():
    s = Svg(420, 60, STAND, OUTLINE_SMALL)
    s.path('M30 4H390L416 56H4Z', light(LAVENDER, 0.5))
    for i, x in enumerate(range(60, 370, 50)):
        s.path('M%s 14L%s 46' % (n(x), n(x - 8)), 'none', stroke=[CORAL, YELLOW, TEAL][i % 3], sw=6)
    save(s, 'Carpet_Computer_Table')


def chill_bench():
    """A long low bench with a soft cushion, for sitting and playing."""
    w, h = 260, 100
    s = Svg(w, h, STAND)
    s.shadow(130, 96, 118, 5)
    for x in (30, 230):
        s.box(x - 10, 54, x + 10, 96, WOOD_D, rx=4)
    s.box(6, 40, 254, 62, WOOD, rx=8)
    s.box(16, 14, 244, 46, light(YELLOW, 0.4), rx=16)
    for x in (90, 170):
        s.line('M%s 18V42' % n(x), dark(light(YELLOW, 0.4), 0.15), 3)
    save(s, 'Chill_Bench')


def decor_racks():
    """Two floating shelves, one over the other, for the toys and books."""
    w, h = 260, 150
    s = Svg(w, h, STAND)
    for y in (134, 64):
        s.path('M36 %sH54L50 %sH40Z' % (n(y - 4), n(y + 12)), WOOD_D)
        s.path('M206 %sH224L220 %sH210Z' % (n(y - 4), n(y + 12)), WOOD_D)
        s.box(3, y - 12, 257, y, WOOD)
        s.box(10, y - 9, 250, y - 6, light(WOOD, 0.35), rx=1.5, stroke=False)
    save(s, 'Decor_Racks')


def wardrobe():
    """The closet's cabinet: a hanging rail and a shelf inside, shown when its doors open."""
    w, h = 300, 400
    s = Svg(w, h, STAND)
    s.shadow(150, 394, 140, 6)
    s.box(20, 380, 40, 396, WOOD_D, rx=4)
    s.box(260, 380, 280, 396, WOOD_D, rx=4)
    s.box(6, 6, 294, 386, WOOD_L, rx=14)
    s.box(2, 2, 298, 20, WOOD, rx=8)
    s.box(18, 28, 282, 100, dark(WOOD_L, 0.2), rx=6)                 # top cupboard
    s.box(18, 110, 282, 374, dark(WOOD_L, 0.2), rx=6)                # main compartment
    s.line('M30 134H270', STEEL_D, 6)
    for x in (70, 110, 150):
        s.path('M%s 134l-14 16h28z' % n(x), 'none', stroke=STEEL_D, sw=3)
    s.box(18, 300, 282, 310, WOOD, stroke=False)
    save(s, 'Storage_Box_Fixed')


def wardrobe_doors():
    body = light(LAVENDER, 0.55)
    for name, w, h, knob in (('Closet_Door_1', 132, 72, 118), ('Closet_Door_2', 132, 72, 14),
                             ('Closet_Door_Left', 132, 264, 116), ('Closet_Door_Right', 132, 264, 16)):
        s = Svg(w, h, STAND)
        s.box(0, 0, w, h, body, rx=10)
        s.box(12, 12, w - 12, h - 12, light(body, 0.3), rx=7, stroke=dark(light(body, 0.3), 0.2), sw=2.5)
        s.circle(knob, h / 2, 6, YELLOW)
        if h > 100:
            s.path('M%s %sl5 10l11 1l-8 7l2 11l-10 -6l-10 6l2 -11l-8 -7l11 -1z' % (n(w / 2), n(h * 0.3)), light(YELLOW, 0.2), sw=2)
        save(s, name)


def storage_box():
    s = Svg(120, 80, STAND)
    s.shadow(60, 76, 54, 4)
    s.box(6, 14, 114, 76, light(TEAL, 0.35), rx=8)
    s.box(2, 8, 118, 22, light(TEAL, 0.15), rx=6)
    s.box(44, 38, 76, 50, WARM_WHITE, rx=5)
    save(s, 'Storage_Box')


def stair_door():
    """The door to the stairs down: the same arch as downstairs' top door, in teal."""
    w, h = 170, 290
    s = Svg(w, h, STAND)
    s.path('M0 290V85A85 85 0 0 1 170 85V290Z', WARM_WHITE)
    s.path('M14 290V88A71 71 0 0 1 156 88V290Z', TEAL)
    s.path('M30 290V96A55 55 0 0 1 140 96V290Z', light(TEAL, 0.2), stroke=dark(TEAL, 0.15), sw=2.5)
    s.path('M85 74C62 58 64 38 76 38C81 38 85 42 85 46C85 42 89 38 94 38C106 38 108 58 85 74Z', ROSE)
    s.circle(124, 190, 9, YELLOW)
    save(s, 'Door')


def doormat():
    s = Svg(200, 44, STAND, OUTLINE_SMALL)
    s.path('M20 4H180L196 40H4Z', YELLOW)
    s.path('M30 10H170L181 34H19Z', light(YELLOW, 0.4), stroke=False)
    s.path('M100 14C92 8 86 16 92 22L100 30L108 22C114 16 108 8 100 14Z', CORAL, sw=2)
    save(s, 'Doormat')


def main():
    computer_table()
    computer_table_small()
    computer_screen(False)
    computer_case(False)
    keyboard()
    mouse()
    chair()
    ring_light(False)
    headphone_stand()
    headphone()
    cameras()
    carpet_computer()
    chill_bench()
    decor_racks()
    wardrobe()
    wardrobe_doors()
    storage_box()
    stair_door()
    doormat()
