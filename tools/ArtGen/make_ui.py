"""Interface art: the logo picture and the round buttons. Run: python3 tools/ArtGen/make_ui.py (writes content/art/ui)."""
import math
import os
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches

from svgkit import Svg, dark, light, n
from palette import CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
OUT = os.path.join(ROOT, 'content', 'art', 'ui')

MUTED = '#B8B3C6'       # a switched-off button
ROOF = '#F25C4A'
WHITE = '#FFFFFF'
GLYPH_OUTLINE = 3.5


class Glyph:
    """A white symbol made of several shapes sharing one outline: all shapes are drawn thick and dark
    first, then all in white, so joints between the shapes show no inner lines."""

    def __init__(self):
        self.parts = []

    def path(self, d):
        self.parts.append(('path', d))
        return self

    def line(self, d, width):
        self.parts.append(('line', d, width))
        return self

    def circle(self, cx, cy, r):
        self.parts.append(('circle', cx, cy, r))
        return self

    def draw(self, s, outline_color, fill=WHITE):
        for pass_fill, ow in ((outline_color, 2 * GLYPH_OUTLINE), (fill, 0)):
            for p in self.parts:
                if p[0] == 'path':
                    s.path(p[1], pass_fill, stroke=pass_fill if ow else False, sw=ow or None)
                elif p[0] == 'line':
                    s.line(p[1], pass_fill, p[2] + ow)
                else:
                    s.circle(p[1], p[2], p[3], pass_fill, stroke=pass_fill if ow else False, sw=ow or None)


def button(color):
    s = Svg(128, 128, '0.5 0.5')
    s.circle(64, 67, 58, dark(color), stroke=False)            # the soft lip under the button
    s.circle(64, 62, 55, color)
    s.ellipse(64, 34, 32, 12, WHITE, stroke=False, opacity=0.3)
    return s


def slash(s):
    s.stroke_glyph('M36 34L92 90', CORAL, 9, dark(CORAL), GLYPH_OUTLINE)


def save(s, name):
    s.save(OUT, name)


CROSS = 'M44 42L84 82M84 42L44 82'


def stroke_icon(name, color, path, width):
    """A button with one bold stroked sign on it: a cross, an arrow, a tick."""
    s = button(color)
    Glyph().line(path, width).draw(s, dark(color))
    save(s, name)


def icon_home():
    c = CORAL
    s = button(c)
    g = Glyph()
    g.path('M78 38H88V56H78Z')
    g.path('M64 30L97 58Q99 61 95 61H89V90Q89 94 85 94H43Q39 94 39 90V61H33Q29 61 31 58Z')
    g.draw(s, dark(c))
    s.path('M56 94V76Q56 70 64 70Q72 70 72 76V94Z', c, stroke=dark(c))
    save(s, 'icon_home')


def icon_stairs(up):
    c = TEAL
    s = button(c)
    g = Glyph()
    if up:
        g.path('M34 94V82H48V70H62V58H76V46H94V94Z')
        g.line('M46 56V30M36 40L46 30L56 40', 8)
    else:
        g.path('M34 46H52V58H66V70H80V82H94V94H34Z')
        g.line('M82 30V56M72 46L82 56L92 46', 8)
    g.draw(s, dark(c))
    save(s, 'icon_upstairs' if up else 'icon_downstairs')


def icon_settings():
    c = LAVENDER
    s = button(c)
    pts = []
    for k in range(8):
        a = k * math.pi / 4
        for da, r in ((-0.36, 23), (-0.2, 32), (0.2, 32), (0.36, 23)):
            pts.append('%s %s' % (n(64 + r * math.cos(a + da)), n(62 + r * math.sin(a + da))))
    g = Glyph().path('M' + 'L'.join(pts) + 'Z')
    g.draw(s, dark(c))
    s.circle(64, 62, 10, c, stroke=dark(c))
    save(s, 'icon_settings')


def icon_dress():
    c = ROSE
    s = button(c)
    g = Glyph()
    g.line('M64 52V42Q64 38 69 35Q76 31 76 25Q76 17 66 17Q58 17 56 24', 6)
    g.line('M64 50L28 82H100Z', 8)
    g.draw(s, dark(c))
    s.path('M64 60L46 77H82Z', c, stroke=False)      # the opening inside the hanger shows the button
    save(s, 'icon_dress')


def icon_music(on):
    c = GREEN if on else MUTED
    s = button(c)
    g = Glyph()
    g.path('M52 44L94 33V45L52 56Z')
    g.path('M52 44H59V84H52Z')
    g.path('M88 35H95V76H88Z')
    g.path('M46 76Q58 74 60 82Q61 90 49 93Q37 95 36 87Q35 79 46 76Z')
    g.path('M82 68Q94 66 96 74Q97 82 85 85Q73 87 72 79Q71 71 82 68Z')
    g.draw(s, dark(c))
    if not on:
        slash(s)
    save(s, 'icon_music_' + ('on' if on else 'off'))


def icon_sound(on):
    c = TEAL if on else MUTED
    s = button(c)
    g = Glyph()
    g.path('M33 50H46L66 34V90L46 74H33Q29 74 29 70V54Q29 50 33 50Z')
    if on:
        g.line('M76 50Q84 62 76 74', 7)
        g.line('M86 40Q100 62 86 84', 7)
    g.draw(s, dark(c))
    if not on:
        slash(s)
    save(s, 'icon_sound_' + ('on' if on else 'off'))


def icon_reset():
    c = YELLOW
    s = button(c)
    r, cx, cy = 25, 64, 64
    a0, a1 = math.radians(-50), math.radians(235)
    x0, y0 = cx + r * math.cos(a0), cy + r * math.sin(a0)
    x1, y1 = cx + r * math.cos(a1), cy + r * math.sin(a1)
    tx, ty = -math.sin(a1), math.cos(a1)                # the arc's direction at its end
    nx, ny = math.cos(a1), math.sin(a1)
    tip = (x1 + tx * 14, y1 + ty * 14)
    b1 = (x1 + nx * 12 - tx * 2, y1 + ny * 12 - ty * 2)
    b2 = (x1 - nx * 12 - tx * 2, y1 - ny * 12 - ty * 2)
    g = Glyph()
    g.line('M%s %sA%s %s 0 1 1 %s %s' % (n(x0), n(y0), n(r), n(r), n(x1), n(y1)), 10)
    g.path('M%s %sL%s %sL%s %sZ' % (n(tip[0]), n(tip[1]), n(b1[0]), n(b1[1]), n(b2[0]), n(b2[1])))
    g.draw(s, dark(c))
    save(s, 'icon_reset')


def icon_trash():
    c = LAVENDER
    s = button(c)
    g = Glyph()
    g.path('M54 38V32Q54 28 58 28H70Q74 28 74 32V38Z')
    g.path('M38 36H90Q93 36 93 39V43Q93 46 90 46H38Q35 46 35 43V39Q35 36 38 36Z')
    g.path('M40 50H88L84 92Q83.5 96 79 96H49Q44.5 96 44 92Z')
    g.draw(s, dark(c))
    for x in (54, 64, 74):
        s.line('M%s 60V86' % n(x), light(c, 0.2), 5)
    save(s, 'icon_trash')


def panel_confirm():
    """The dialog box of a question: a soft cream card with a rounded window for the picture of the
    thing asked about, a little scalloped ribbon on top and dots of confetti."""
    cream, window = '#FFF6EA', '#FCE3D4'
    s = Svg(720, 560, '0.5 0.5')
    s.rect(18, 30, 684, 512, dark(cream, 0.12), rx=64, stroke=False)           # the lip under the card
    s.rect(18, 18, 684, 512, cream, rx=64)
    s.rect(170, 70, 380, 300, window, rx=48)                                  # where the picture sits
    s.ellipse(360, 110, 150, 22, WHITE, stroke=False, opacity=0.45)
    ribbon = ROSE
    s.path('M250 8Q280 -6 310 8Q340 -6 360 8Q380 -6 410 8Q440 -6 470 8L458 46Q430 36 410 46Q380 36 360 46'
           'Q340 36 310 46Q280 36 262 46Z', ribbon)
    for x, y, r, col in ((80, 90, 10, YELLOW), (640, 100, 12, TEAL), (96, 460, 9, LAVENDER),
                         (628, 452, 10, ROSE), (60, 280, 7, GREEN), (664, 300, 8, YELLOW)):
        s.circle(x, y, r, col)
    save(s, 'panel_confirm')


def confirm_head():
    """A plain round head and neck, drawn under a back hair so the hair reads as hair."""
    skin = '#F6D1B5'
    s = Svg(200, 240, '0.5 0.5')
    s.rect(78, 160, 44, 60, skin, rx=18)
    s.ellipse(100, 112, 78, 86, skin)
    s.ellipse(66, 132, 13, 9, '#FF8FB1', stroke=False, opacity=0.45)
    s.ellipse(134, 132, 13, 9, '#FF8FB1', stroke=False, opacity=0.45)
    save(s, 'confirm_head')


def logo_house():
    w, h = 600, 560
    s = Svg(w, h, '0.5 0.5')
    cx, cy, R = 300, 282, 262
    s.circle(cx, cy, R, s.grad(0, cy - R, 0, cy + R, [(0, '#9BD8FF'), (0.7, '#E2F4FF')]), stroke=dark('#BFE4FA'), sw=5)
    # sun and clouds
    sx, sy = 470, 130
    for k in range(10):
        a = k * math.pi / 5
        s.line('M%s %sL%s %s' % (n(sx + 50 * math.cos(a)), n(sy + 50 * math.sin(a)), n(sx + 66 * math.cos(a)), n(sy + 66 * math.sin(a))),
               YELLOW, 9)
    s.circle(sx, sy, 38, YELLOW)
    s.circle(sx - 12, sy - 10, 8, WHITE, stroke=False, opacity=0.5)
    s.path('M96 168a24 24 0 0 1 40 -16a30 30 0 0 1 54 4a20 20 0 0 1 24 30h-112a18 18 0 0 1 -6 -18z', WHITE, stroke=dark('#DCEBF5', 0.2))
    s.path('M372 238a16 16 0 0 1 28 -8a20 20 0 0 1 36 6a14 14 0 0 1 10 22h-72a12 12 0 0 1 -2 -20z', WHITE, stroke=dark('#DCEBF5', 0.2))
    # ground: the bottom of the badge, a hill meeting the circle
    gy = 410
    dx = math.sqrt(R * R - (gy - cy) ** 2)
    s.path('M%s %sQ300 350 %s %sA%s %s 0 0 1 %s %sZ' % (n(cx - dx), n(gy), n(cx + dx), n(gy), n(R), n(R), n(cx - dx), n(gy)), GREEN, sw=5)
    s.path('M%s %sQ300 372 %s %s' % (n(cx - dx + 30), n(gy + 14), n(cx + dx - 30), n(gy + 14)), 'none',
           stroke=light(GREEN, 0.35), sw=6, extra='stroke-linecap="round"')
    # a little tree
    s.path('M112 452V360Q112 354 118 354H128Q134 354 134 360V452Z', '#A8693B')
    for tx, ty, r in ((98, 338, 34), (150, 334, 34), (124, 300, 42)):
        s.circle(tx, ty, r, '#6CBF45')
    s.circle(110, 292, 9, WHITE, stroke=False, opacity=0.3)
    for tx, ty in ((100, 330), (146, 320), (126, 290)):
        s.circle(tx, ty, 6, CORAL, sw=3)
    s.shadow(300, 452, 150, 12)
    # the house: two storeys under a red roof
    wall = '#FFF1DE'
    s.rect(366, 120, 34, 70, '#E8A06A', rx=6)                  # chimney
    s.rect(360, 112, 46, 16, light('#E8A06A', 0.2), rx=6)
    s.rect(176, 196, 248, 254, wall, rx=12)
    s.rect(176, 318, 248, 12, light(ROSE, 0.3), stroke=dark(light(ROSE, 0.3), 0.3), sw=3)
    s.path('M300 74L458 204Q466 214 452 214H148Q134 214 142 204Z', ROOF, sw=5)
    s.path('M300 96L428 202H172Z', 'none', stroke=light(ROOF, 0.3), sw=4, opacity=0.6, extra='stroke-dasharray="1 14" stroke-linecap="round"')
    # round windows glowing warmly
    def window(x, y, r):
        s.circle(x, y, r + 8, WHITE, stroke=dark('#E8E2D8', 0.15))
        s.circle(x, y, r, '#FFD36B', stroke=dark('#FFD36B'))
        s.circle(x - r * 0.3, y - r * 0.3, r * 0.35, '#FFF3C4', stroke=False)
        s.line('M%s %sH%sM%s %sV%s' % (n(x - r), n(y), n(x + r), n(x), n(y - r), n(y + r)), WHITE, 5, cap='butt')
    window(300, 160, 20)
    window(238, 262, 30)
    window(362, 262, 30)
    window(224, 386, 27)
    window(376, 386, 27)
    # the door and its step
    s.path('M272 450V378Q272 350 300 350Q328 350 328 378V450Z', TEAL, sw=4)
    s.path('M282 440V380Q282 362 300 362Q318 362 318 380V440Z', light(TEAL, 0.25), stroke=False)
    s.circle(316, 404, 5, YELLOW, sw=3)
    s.rect(258, 446, 84, 12, '#E2B27C', rx=5)
    # flowers by the house and a path to the door
    s.path('M288 458Q282 490 262 528H338Q318 490 312 458Z', '#F7E6D3', stroke=dark('#F7E6D3', 0.25), sw=4)
    for fx, fc in ((196, ROSE), (222, YELLOW), (380, CORAL), (406, ROSE), (450, YELLOW)):
        s.line('M%s 456V440' % n(fx), '#6CBF45', 4)
        s.circle(fx, 436, 8, fc, sw=3)
        s.circle(fx, 436, 3, WHITE, stroke=False)
    s.path('M438 456Q432 420 462 420Q476 400 496 418Q522 416 516 456Z', '#6CBF45', sw=4)
    save(s, 'logo_house')


def main():
    icon_home()
    icon_stairs(True)
    icon_stairs(False)
    icon_settings()
    stroke_icon('icon_close', CORAL, CROSS, 14)
    stroke_icon('icon_back', YELLOW, 'M88 62H42M60 42L40 62L60 82', 13)
    icon_dress()
    icon_music(True)
    icon_music(False)
    icon_sound(True)
    icon_sound(False)
    icon_reset()
    icon_trash()
    stroke_icon('icon_yes', GREEN, 'M38 64L56 82L90 44', 15)
    stroke_icon('icon_no', CORAL, CROSS, 15)
    panel_confirm()
    confirm_head()
    logo_house()


if __name__ == '__main__':
    main()
