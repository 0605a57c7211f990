"""Floor 2, the bathroom: tub and shower, toilet, washstand and mirror, washing machine, shelves and bottles."""
import math

from svgkit import Svg, dark, light, mix, n, frame, shine, bottle, face, OUTLINE_SMALL
from make_f2 import (save, STAND, HANG, CENTRE, AQUA, SKY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE,
                     GREEN, WARM_WHITE, SLATE, STEEL, STEEL_D)

PORCELAIN = '#FFFFFF'
PORC_EDGE = '#B9C8D2'


def floor_bathroom():
    """White and aqua tiles over the bathroom's part of the floor."""
    w, h = 1920, 210
    s = Svg(w, h, STAND)
    s.rect(0, 0, w, h, '#F6FCFC', stroke=False)
    rows = [30, 36, 42, 48, 54]
    y = 0
    for r, rh in enumerate(rows):
        tw = 64 + r * 5
        for c, x in enumerate(range(-(r * 19) % tw - tw, w, tw)):
            if (c + r) % 2 == 0:
                s.rect(x, y, tw, rh, light(TEAL, 0.62), stroke=False)
        y += rh
        s.line('M0 %sH%s' % (n(y - 1), w), dark('#F6FCFC', 0.12), 2)
    s.rect(0, 0, w, 30, '#000000', stroke=False, opacity=0.07)
    save(s, 'Floor_Bathroom')


def floor_bathtub():
    """The tiled step the bathtub stands on."""
    s = Svg(340, 34, STAND)
    s.box(2, 4, 338, 32, light(TEAL, 0.4), rx=6)
    for x in range(2, 338, 48):
        s.line('M%s 6V30' % n(x), dark(light(TEAL, 0.4), 0.15), 2)
    s.box(2, 4, 338, 10, light(TEAL, 0.6), rx=4, stroke=False)
    save(s, 'Floor_Bathtub')


def bathtub():
    w, h = 320, 150
    s = Svg(w, h, STAND)
    for x in (50, 270):
        s.path('M%s 126L%s 148H%sL%s 126Z' % (n(x - 14), n(x - 18), n(x + 18), n(x + 14)), YELLOW)
    s.path('M10 40H310Q312 128 220 132H100Q8 128 10 40Z', PORCELAIN, stroke=PORC_EDGE)
    s.box(4, 30, 316, 46, PORCELAIN, rx=8, stroke=PORC_EDGE)
    s.path('M40 60Q60 110 120 112', 'none', stroke=light(SKY, 0.2), sw=5)
    for x, y, r in ((80, 30, 14), (110, 24, 18), (150, 28, 13), (200, 26, 16), (236, 30, 12)):   # foam
        s.circle(x, y, r, '#FFFFFF', stroke=light(TEAL, 0.45), sw=2)
    # the tub's own tap on the rim at the right, its spout bent over the water
    s.box(286, 8, 302, 34, STEEL, rx=4, stroke=STEEL_D)
    s.path('M288 14Q288 2 276 2H262Q252 2 252 12V18H263V13Q263 12 265 12H276Q278 12 278 14Z', STEEL, stroke=STEEL_D)
    s.box(302, 14, 316, 24, CORAL, rx=3)
    save(s, 'Bathtub')


def shower():
    """A shower head on a pipe coming out of the wall above the tub."""
    s = Svg(150, 230, STAND)
    s.box(18, 20, 30, 230, STEEL, stroke=STEEL_D)
    s.path('M24 26Q24 8 44 8H96Q110 8 110 22V36H98V22Q98 20 96 20H44Q36 20 36 26Z', STEEL, stroke=STEEL_D)
    s.path('M80 36H128L120 56H88Z', STEEL, stroke=STEEL_D)
    for x in (94, 104, 114):
        s.circle(x, 50, 2.5, STEEL_D, stroke=False)
    s.box(8, 150, 40, 166, CORAL, rx=5)
    s.box(8, 176, 40, 192, TEAL, rx=5)
    save(s, 'Shower')


def shower_curtain():
    """The tub's curtain on its rail from the ceiling, drawn open to one side."""
    h = 720
    s = Svg(130, h, HANG)
    s.box(0, 0, 130, 10, STEEL, rx=4, stroke=STEEL_D)
    colour = light(LAVENDER, 0.45)
    s.path('M10 10Q30 20 26 %sH110Q112 %s 120 10Z' % (n(h), n(h * 0.6)), colour)
    for x in (40, 62, 84, 104):
        s.line('M%s 16Q%s %s %s %s' % (n(x), n(x - 6), n(h / 2), n(x - 2), n(h - 10)), dark(colour, 0.12), 3)
    for y in range(60, h - 20, 80):
        s.circle(70, y, 9, '#FFFFFF', stroke=False, opacity=0.7)
    save(s, 'Curtain_Bath_Room')


def window_bathroom(open_):
    """A small round-topped window; closed is how it stands."""
    s = Svg(170, 190, STAND)
    s.path('M10 190V80A75 75 0 0 1 160 80V190Z', WARM_WHITE)
    s.path('M26 176V84A59 59 0 0 1 144 84V176Z', s.grad(0, 30, 0, 176, [(0, '#BFE6FF'), (1, '#EAF7FF')]), stroke=dark(WARM_WHITE, 0.25))
    s.circle(110, 70, 14, YELLOW, stroke=False, opacity=0.9)
    s.line('M85 30V176M26 110H144', WARM_WHITE, 8)
    s.box(2, 176, 168, 190, WOOD_L, rx=5)
    save(s, 'Window_Bathroom_%s' % ('on' if open_ else 'off'))


def bathroom_curtain():
    """A short frilled curtain along the top of the bathroom window."""
    s = Svg(200, 70, STAND)
    s.box(0, 0, 200, 10, WOOD_L, rx=4)
    colour = light(YELLOW, 0.5)
    d = 'M4 10H196V44'
    for k in range(8):
        x1 = 196 - (k + 1) * 24
        d += 'Q%s 66 %s 44' % (n(x1 + 12), n(x1))
    s.path(d + 'Z', colour)
    save(s, 'Bathroom_Curtain')


def toilet():
    w, h = 150, 190
    s = Svg(w, h, STAND)
    s.shadow(75, 186, 56, 5)
    s.box(76, 6, 140, 96, PORCELAIN, rx=14, stroke=PORC_EDGE)          # tank
    s.box(112, 16, 132, 26, STEEL, rx=4, stroke=STEEL_D)
    s.path('M40 186H104L98 150H46Z', PORCELAIN, stroke=PORC_EDGE)
    s.path('M10 104H140Q138 154 76 156Q14 154 10 104Z', PORCELAIN, stroke=PORC_EDGE)
    s.box(6, 94, 142, 110, light(TEAL, 0.5), rx=8)                     # seat
    shine(s, 84, 14, 6, 50)
    save(s, 'Toilet')


def washstand():
    w, h = 200, 150
    s = Svg(w, h, STAND)
    s.shadow(100, 144, 90, 5)
    body = light(ROSE, 0.45)
    s.box(12, 128, 188, 144, dark(body, 0.25), rx=4)
    s.box(8, 20, 192, 134, body, rx=10)
    for x0 in (20, 104):
        s.box(x0, 34, x0 + 76, 122, light(body, 0.25), rx=8, stroke=dark(light(body, 0.25), 0.2), sw=2.5)
        s.circle(x0 + (64 if x0 == 20 else 12), 78, 5, YELLOW, sw=2.5)
    s.box(2, 8, 198, 24, WARM_WHITE, rx=7)
    save(s, 'Washstand')


def hand_sink():
    s = Svg(120, 40, STAND)
    s.path('M6 6H114Q110 38 60 38Q10 38 6 6Z', PORCELAIN, stroke=PORC_EDGE)
    s.box(2, 2, 118, 10, PORCELAIN, rx=4, stroke=PORC_EDGE)
    save(s, 'Hand_Sink')


def water_tap():
    s = Svg(56, 62, STAND, OUTLINE_SMALL)
    s.box(20, 30, 36, 60, STEEL, rx=4, stroke=STEEL_D)
    s.path('M22 34V16Q22 6 32 6H42Q50 6 50 14V24H42V16H32Q30 16 30 20V34Z', STEEL, stroke=STEEL_D)
    s.box(4, 40, 18, 48, CORAL, rx=3)
    s.box(38, 40, 52, 48, TEAL, rx=3)
    save(s, 'Water_Tap')


def mirror():
    s = Svg(150, 190, STAND)
    s.ellipse(75, 95, 70, 90, WOOD_L)
    s.ellipse(75, 95, 58, 78, s.grad(0, 20, 0, 170, [(0, '#E6F5FF'), (1, '#CDE6F5')]), stroke=dark(WOOD_L, 0.2))
    s.line('M48 60L70 38M52 90L92 50', '#FFFFFF', 6, opacity=0.7)
    save(s, 'Mirror_Bathroom')


def towel_rack():
    s = Svg(170, 150, STAND)
    s.box(6, 4, 164, 14, STEEL, rx=5, stroke=STEEL_D)
    s.box(0, 0, 14, 22, STEEL_D, rx=4)
    s.box(156, 0, 170, 22, STEEL_D, rx=4)
    for x0, x1, c in ((16, 82, light(CORAL, 0.3)), (86, 154, light(TEAL, 0.35))):
        s.path('M%s 10H%sV130Q%s 140 %s 130V10Z' % (n(x0), n(x1), n((x0 + x1) / 2), n(x0)), c)
        s.box(x0, 104, x1, 116, light(c, 0.4), stroke=False)
    save(s, 'Towel_Rack')


def toilet_paper_box():
    """A little wall cupboard beside the toilet, for spare rolls."""
    s = Svg(110, 60, STAND)
    s.box(4, 4, 106, 56, WARM_WHITE, rx=8)
    s.box(14, 14, 96, 46, light(SKY, 0.3), rx=6)
    s.circle(55, 30, 6, YELLOW)
    save(s, 'Toilet_Paper_Box')


def paper_roll(name, colour=PORCELAIN, face_on=False):
    s = Svg(50, 54, STAND, OUTLINE_SMALL)
    s.box(6, 4, 44, 50, colour, rx=8, stroke=PORC_EDGE)
    s.ellipse(25, 10, 16, 5, light(SKY, 0.2), stroke=PORC_EDGE, sw=2)
    s.ellipse(25, 10, 5, 2, PORC_EDGE, stroke=False)
    if face_on:
        face(s, 25, 32, 0.7)
    save(s, name)


def washing_machine():
    w, h = 190, 200
    s = Svg(w, h, STAND)
    s.shadow(95, 196, 86, 5)
    s.box(8, 24, 182, 196, WARM_WHITE, rx=14)
    s.box(8, 24, 182, 56, light(SKY, 0.2), rx=12)
    for x in (32, 58):
        s.circle(x, 40, 7, CORAL if x == 32 else TEAL, sw=2.5)
    s.box(110, 32, 166, 48, '#BFE6FF', rx=4, stroke=STEEL_D)
    s.circle(95, 126, 58, STEEL_D, stroke=False)                        # the opening behind the door
    s.circle(95, 126, 46, '#9FB6C6', stroke=False)
    save(s, 'Washing_Machine')


def washing_machine_door():
    s = Svg(124, 124, STAND)
    s.circle(62, 62, 58, STEEL, stroke=STEEL_D)
    s.circle(62, 62, 44, s.grad(0, 18, 0, 106, [(0, '#CDEBFF'), (1, '#9FD0EE')]), stroke=STEEL_D)
    s.path('M30 70Q46 56 62 70T94 70', 'none', stroke='#FFFFFF', sw=5)
    s.line('M40 40L56 28', '#FFFFFF', 5, opacity=0.7)
    s.box(112, 52, 122, 72, STEEL_D, rx=3)
    save(s, 'Door_Washing_Machine')


def washing_machine_top():
    """The lid along the machine's top: somewhere to leave the washing powder."""
    s = Svg(182, 26, STAND)
    s.box(2, 4, 180, 24, light(SKY, 0.4), rx=8)
    s.box(12, 8, 170, 12, '#FFFFFF', rx=2, stroke=False, opacity=0.7)
    save(s, 'Top_Washing_Machine')


def bath_shelf():
    s = Svg(220, 34, STAND)
    s.path('M30 14H50L46 32H34Z', WARM_WHITE)
    s.path('M170 14H190L186 32H174Z', WARM_WHITE)
    s.box(3, 3, 217, 17, light(TEAL, 0.4))
    s.box(10, 6, 210, 9, '#FFFFFF', rx=1.5, stroke=False, opacity=0.6)
    save(s, 'Bath_Room_Shelf')


def bathmat():
    s = Svg(230, 46, STAND, OUTLINE_SMALL)
    s.path('M24 4H206L226 42H4Z', light(ROSE, 0.3))
    for x in range(30, 210, 16):
        s.line('M%s 42L%s 46' % (n(x), n(x)), dark(light(ROSE, 0.3), 0.2), 2)
    s.path('M40 12H190L202 34H28Z', light(ROSE, 0.55), stroke=False)
    save(s, 'Bathmat')


def bottles():
    s = Svg(40, 84, STAND, OUTLINE_SMALL)
    bottle(s, 20, 82, 32, 74, light(LAVENDER, 0.3), LAVENDER, neck=0.45, label=WARM_WHITE)
    save(s, 'Bathgel_1')
    s = Svg(40, 70, STAND, OUTLINE_SMALL)
    bottle(s, 20, 68, 34, 60, light(ROSE, 0.25), CORAL, neck=0.5, label=WARM_WHITE)
    save(s, 'Bathgel_2')
    s = Svg(44, 90, STAND, OUTLINE_SMALL)
    bottle(s, 22, 88, 36, 80, light(TEAL, 0.3), YELLOW, neck=0.4, label=light(YELLOW, 0.6))
    save(s, 'Cleanser')
    s = Svg(56, 80, STAND, OUTLINE_SMALL)                        # a box of washing powder
    s.box(4, 12, 52, 78, light(SKY, 0.1), rx=5)
    s.box(4, 4, 52, 16, '#5AA9FF', rx=4)
    for x, y, r in ((20, 44, 9), (34, 52, 7), (28, 34, 6)):
        s.circle(x, y, r, '#FFFFFF', stroke=dark(light(SKY, 0.1), 0.2), sw=2)
    save(s, 'Washing_Powder')
    s = Svg(60, 90, STAND, OUTLINE_SMALL)                        # a jug of laundry liquid with a handle
    s.path('M8 30Q8 18 20 18H40Q52 18 52 30V82Q52 88 46 88H14Q8 88 8 82Z', light(GREEN, 0.3))
    s.path('M36 24H50V54H42V32H36Z', light(GREEN, 0.1))
    s.box(14, 6, 30, 20, TEAL, rx=4)
    s.box(14, 48, 40, 74, WARM_WHITE, rx=4)
    save(s, 'Laundry_Detergent')


def comb():
    s = Svg(80, 26, STAND, OUTLINE_SMALL)
    s.box(4, 4, 76, 12, ROSE, rx=5)
    for x in range(10, 74, 7):
        s.box(x, 10, x + 3, 24, ROSE, rx=1.5, stroke=dark(ROSE), sw=1.5)
    save(s, 'Comb')


def ceiling_light(on):
    """The round ceiling light of the bathroom and the bedroom (they share their pictures)."""
    s = Svg(130, 120, HANG)
    s.line('M65 0V50', STEEL_D, 3)
    if on:
        s.path('M30 104H100L124 120H6Z', '#FFE7A0', stroke=False, opacity=0.5)
    s.path('M20 100Q20 50 65 50Q110 50 110 100Z', '#FFF3C4' if on else light(TEAL, 0.5))
    s.box(14, 96, 116, 106, '#FFFFFF', rx=5, stroke=dark(light(TEAL, 0.5)))
    save(s, 'Ceiling_Lights_%s' % ('on' if on else 'off'))


def main():
    floor_bathroom()
    floor_bathtub()
    bathtub()
    shower()
    shower_curtain()
    window_bathroom(False)
    bathroom_curtain()
    toilet()
    washstand()
    hand_sink()
    water_tap()
    mirror()
    towel_rack()
    toilet_paper_box()
    paper_roll('Paper_Toiet')
    paper_roll('Decor_Toilet_Paper', light(YELLOW, 0.6), face_on=True)
    washing_machine()
    washing_machine_door()
    washing_machine_top()
    bath_shelf()
    bathmat()
    bottles()
    comb()
    ceiling_light(True)
