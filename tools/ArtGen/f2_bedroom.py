"""Floor 2, the bedroom: the bed under its canopy, bedside shelves and lamps, the window, a sofa and a table."""
import math

from svgkit import Svg, dark, light, mix, n, frame, shine, face, plush, OUTLINE_SMALL
from make_f2 import (save, STAND, HANG, CENTRE, LILAC, SKY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE,
                     GREEN, WARM_WHITE, SLATE, STEEL, STEEL_D)

QUILT = '#A9B4FF'


def bed():
    w, h = 420, 200
    s = Svg(w, h, STAND)
    s.shadow(210, 192, 200, 8)
    s.box(14, 10, 74, 190, WOOD, rx=14)                                # headboard
    s.path('M20 20Q44 0 68 20', 'none', stroke=light(WOOD, 0.3), sw=5)
    s.box(352, 70, 406, 190, WOOD, rx=12)                              # footboard
    s.box(40, 120, 392, 176, WOOD_L, rx=10)                            # frame
    s.box(50, 84, 384, 126, WARM_WHITE, rx=16)                         # mattress
    s.box(150, 72, 384, 140, QUILT, rx=20)                             # quilt
    for x, y in ((190, 96), (240, 112), (290, 92), (340, 114), (210, 128), (320, 130)):
        s.circle(x, y, 6, light(QUILT, 0.5), stroke=False)
    s.path('M150 84Q170 100 150 124', 'none', stroke=light(QUILT, 0.4), sw=5)
    s.ellipse(110, 82, 46, 20, '#FFFFFF', stroke=dark('#F1EDE6'))      # pillow
    s.box(24, 186, 40, 198, WOOD_D, rx=3)
    s.box(380, 186, 396, 198, WOOD_D, rx=3)
    save(s, 'Bed')


def bed_curtain():
    """A light canopy that falls from the ceiling over the head of the bed."""
    h = 700
    s = Svg(300, h, HANG)
    colour = light(ROSE, 0.55)
    s.path('M120 0H180L178 30H122Z', WARM_WHITE)
    s.path('M122 24Q40 %s 20 %sQ60 %s 86 %sQ110 %s 150 40Q190 %s 214 %sQ240 %s 280 %sQ260 %s 178 24Z'
           % (n(h * 0.4), n(h), n(h - 20), n(h - 8), n(h * 0.5), n(h * 0.5), n(h - 8), n(h - 20), n(h), n(h * 0.4)), colour)
    s.path('M150 40Q120 %s 100 %sM150 40Q180 %s 200 %s' % (n(h * 0.5), n(h - 20), n(h * 0.5), n(h - 20)), 'none',
           stroke=dark(colour, 0.1), sw=3)
    for x, y in ((60, h - 80), (240, h - 80), (150, 60)):
        s.circle(x, y, 7, YELLOW, sw=2)
    save(s, 'Bed_Curtain')


def bed_shelves():
    """A tall bedside shelf: a lamp on top, a shelf for books, a cupboard below."""
    w, h = 160, 240
    s = Svg(w, h, STAND)
    s.shadow(80, 234, 72, 5)
    s.box(8, 8, 152, 232, WOOD_L, rx=10)
    s.box(4, 4, 156, 18, WOOD, rx=6)
    s.box(20, 26, 140, 116, dark(WOOD_L, 0.12), rx=6)
    s.box(8, 110, 152, 124, WOOD, rx=3)
    s.box(20, 132, 140, 220, light(WOOD_L, 0.2), rx=8, stroke=dark(light(WOOD_L, 0.2), 0.2), sw=2.5)
    s.circle(80, 150, 6, CORAL)
    save(s, 'Bed_Shelves')


def book():
    s = Svg(40, 62, STAND, OUTLINE_SMALL)
    s.box(4, 4, 36, 60, TEAL, rx=5)
    s.box(4, 12, 36, 18, dark(TEAL, 0.15), stroke=False)
    s.path('M20 30l4 8l9 1l-7 6l2 9l-8 -5l-8 5l2 -9l-7 -6l9 -1z', YELLOW, sw=2)
    save(s, 'Book')


def lamp_heart(on):
    s = Svg(70, 90, STAND, OUTLINE_SMALL)
    if on:
        s.circle(35, 32, 34, '#FFE7A0', stroke=False, opacity=0.45)
    s.ellipse(35, 84, 22, 5, WOOD_D)
    s.box(31, 54, 39, 84, WOOD, rx=3)
    c = '#FFB3C8' if on else light(ROSE, 0.35)
    s.path('M35 60C10 40 10 14 26 12C32 12 35 18 35 22C35 18 38 12 44 12C60 14 60 40 35 60Z', c)
    save(s, 'Lamp_Heart_%s' % ('on' if on else 'off'))


def lamp_moon(on):
    s = Svg(80, 110, STAND, OUTLINE_SMALL)
    if on:
        s.circle(40, 44, 38, '#FFE7A0', stroke=False, opacity=0.45)
    s.ellipse(40, 104, 26, 5, LAVENDER)
    s.box(36, 76, 44, 104, STEEL, rx=3, stroke=STEEL_D)
    c = '#FFEFA8' if on else light(YELLOW, 0.55)
    s.path('M52 10A34 34 0 1 0 56 76A26 26 0 1 1 52 10Z', c)
    s.circle(46, 36, 3, dark(c, 0.2), stroke=False)
    s.line('M36 52q5 4 10 0', dark(c, 0.45), 2.2)
    save(s, 'Lamp_Moon_%s' % ('on' if on else 'off'))


def window():
    w, h = 300, 260
    s = Svg(w, h, STAND)
    s.box(0, 0, 300, 250, WARM_WHITE, rx=14)
    s.box(18, 18, 282, 232, s.grad(0, 18, 0, 232, [(0, '#9FD8FF'), (1, '#E4F6FF')]), rx=6, stroke=dark(WARM_WHITE, 0.25))
    s.path('M18 200Q90 170 160 196T282 188V232H18Z', light(GREEN, 0.25), stroke=False)
    for cx, cy in ((80, 70), (210, 100)):
        for dx, r in ((-18, 14), (0, 20), (20, 14)):
            s.circle(cx + dx, cy, r, '#FFFFFF', stroke=False)
    s.line('M150 18V232M18 125H282', WARM_WHITE, 10)
    s.box(0, 236, 300, 260, WOOD_L, rx=6)
    save(s, 'Window')


def curtains():
    """The bedroom window's drapes, tied back (a pair in one piece) and a frilled top."""
    s = Svg(380, 300, HANG)
    colour = light(LAVENDER, 0.35)
    s.box(0, 0, 380, 14, WOOD, rx=6)
    for sx in (-1, 1):
        x0 = 190 + sx * 190
        x1 = 190 + sx * 120
        s.path('M%s 14H%sQ%s 160 %s 200Q%s 250 %s 300H%sZ' % (n(x0), n(x1), n(x1 - sx * 10), n(x1 + sx * 30),
                                                             n(x1 + sx * 10), n(x1 - sx * 4), n(x0)), colour)
        s.box(min(x1 + sx * 30, x0), 190, max(x1 + sx * 30, x0), 204, YELLOW, rx=5)
    save(s, 'Curtain')
    s = Svg(340, 60, HANG)
    colour = light(ROSE, 0.4)
    d = 'M0 0H340V34'
    for k in range(10):
        x1 = 340 - (k + 1) * 34
        d += 'Q%s 60 %s 34' % (n(x1 + 17), n(x1))
    s.path(d + 'Z', colour)
    save(s, 'LivingRoom_Window_Curtain')


def air_conditioner():
    s = Svg(260, 90, STAND)
    s.box(4, 4, 256, 78, WARM_WHITE, rx=18)
    s.box(24, 60, 236, 72, light(SKY, 0.1), rx=5)
    for x in (40, 80, 120, 160, 200):
        s.line('M%s 64V70' % n(x), STEEL_D, 2)
    s.circle(228, 24, 5, GREEN, stroke=False)
    face(s, 130, 32, 1.1)
    save(s, 'Air_Conditioner')


def wall_light(name, colour, on):
    s = Svg(70, 110, STAND, OUTLINE_SMALL)
    if on:
        s.circle(35, 40, 34, '#FFE7A0', stroke=False, opacity=0.45)
    s.box(28, 86, 42, 108, WOOD, rx=4)
    s.line('M35 90V66', STEEL_D, 4)
    s.path('M12 64Q12 20 35 16Q58 20 58 64Z', '#FFF3C4' if on else colour)
    s.box(8, 60, 62, 70, light(colour, 0.3), rx=4)
    save(s, '%s_%s' % (name, 'on' if on else 'off'))


def single_sofa():
    w, h = 200, 160
    s = Svg(w, h, STAND)
    s.shadow(100, 152, 92, 6)
    base = light(TEAL, 0.15)
    s.box(26, 140, 42, 156, WOOD_D, rx=4)
    s.box(158, 140, 174, 156, WOOD_D, rx=4)
    s.box(24, 10, 176, 100, base, rx=36)
    s.box(36, 24, 164, 92, light(base, 0.3), rx=24)
    s.box(8, 60, 48, 140, base, rx=18)
    s.box(152, 60, 192, 140, base, rx=18)
    s.box(40, 90, 160, 140, light(base, 0.2), rx=16)
    save(s, 'Single_Sofa')


def table():
    w, h = 160, 110
    s = Svg(w, h, STAND)
    s.shadow(80, 104, 60, 5)
    s.line('M40 104L60 28M120 104L100 28', WOOD_D, 8)
    s.ellipse(80, 22, 76, 12, '#FFFFFF', stroke=dark(WARM_WHITE, 0.35))
    s.box(4, 18, 156, 30, light(ROSE, 0.35), rx=6)
    save(s, 'Table')


def carpet_table():
    s = Svg(360, 70, STAND, OUTLINE_SMALL)
    s.ellipse(180, 35, 176, 32, light(YELLOW, 0.45))
    s.ellipse(180, 35, 140, 22, light(ROSE, 0.45), stroke=False)
    s.ellipse(180, 35, 96, 13, light(LAVENDER, 0.45), stroke=False)
    for k in range(12):
        a = k * math.pi / 6
        s.circle(180 + 158 * math.cos(a), 35 + 27 * math.sin(a), 4, WARM_WHITE, stroke=False)
    save(s, 'Carpet_Table')


def hat_rack():
    s = Svg(110, 250, STAND)
    s.shadow(55, 246, 40, 4)
    s.path('M20 246Q55 226 90 246Z', WOOD_D)
    s.box(50, 30, 60, 240, WOOD, rx=4)
    for sx, y in ((-1, 50), (1, 70), (-1, 100), (1, 120)):
        s.line('M55 %sl%s -18' % (n(y), n(sx * 30)), WOOD, 6)
        s.circle(55 + sx * 30, y - 18, 5, YELLOW, stroke=dark(YELLOW))
    s.circle(55, 26, 9, WOOD_L)
    save(s, 'Hat_Rack')


def recycle_bin():
    w, h = 84, 110
    s = Svg(w, h, STAND)
    s.shadow(42, 106, 32, 4)
    body = light(CORAL, 0.2)
    s.path('M12 30H72L66 102Q66 106 62 106H22Q18 106 18 102Z', body)
    for x in (30, 42, 54):
        s.line('M%s 42V96' % n(x), light(body, 0.35), 4)
    s.path('M8 30Q8 18 42 18Q76 18 76 30Z', light(body, 0.2))
    s.box(34, 10, 50, 20, dark(body, 0.1), rx=4)
    save(s, 'Recycle_Bin_off')


def main():
    bed()
    bed_curtain()
    bed_shelves()
    book()
    lamp_heart(False)
    lamp_moon(False)
    window()
    curtains()
    air_conditioner()
    wall_light('Light_Bedroom_1', light(ROSE, 0.4), True)
    wall_light('Light_Bedroom_2', light(ROSE, 0.4), True)
    single_sofa()
    table()
    carpet_table()
    hat_rack()
    recycle_bin()
