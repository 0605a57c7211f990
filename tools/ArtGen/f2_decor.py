"""Floor 2's little things: potted plants, fruit, a vase of flowers, pillows, plush toys of our own, books,
balls, and the desk's treasures. Every creature wears the house face (svgkit.face)."""
import math

from svgkit import Svg, dark, light, mix, n, shine, face, plush, pot, leaf, blob_crown, framed_picture, OUTLINE_SMALL
from make_f2 import (save, STAND, CENTRE, SKY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN,
                     WARM_WHITE, SLATE, STEEL, STEEL_D)

LEAF, LEAF_D, BARK = '#8BD45B', '#5DAE3E', '#B07A4E'
TERRACOTTA = '#E8875E'


def trees():
    """Six potted plants: monstera, snake plant, round succulent, fern, bonsai and tulips."""
    s = Svg(150, 200, STAND)                                       # 1: monstera
    s.shadow(75, 194, 44, 5)
    for a, L in ((60, 90), (100, 96), (140, 84), (30, 70), (160, 64)):
        leaf(s, 75, 150, L, a, LEAF_D, 0.5)
    pot(s, 75, 194, 80, 48, WARM_WHITE)
    save(s, 'Tree_1')
    s = Svg(100, 210, STAND)                                       # 2: snake plant
    s.shadow(50, 204, 32, 4)
    for x, hgt, lean in ((36, 150, -6), (50, 170, 0), (64, 140, 6), (44, 120, -10), (58, 124, 10)):
        s.path('M%s 170Q%s %s %s %sQ%s %s %s 170Z' % (n(x - 7), n(x - 8 + lean), n(170 - hgt / 2), n(x + lean), n(170 - hgt),
                                                    n(x + 8 + lean), n(170 - hgt / 2), n(x + 7)), '#7CCB7A')
        s.line('M%s 160Q%s %s %s %s' % (n(x), n(x + lean / 2), n(170 - hgt / 2), n(x + lean), n(175 - hgt)), light('#7CCB7A', 0.45), 2)
    pot(s, 50, 204, 60, 40, LAVENDER)
    save(s, 'Tree_2')
    s = Svg(90, 100, STAND)                                        # 3: round succulent
    s.shadow(45, 96, 30, 3)
    for k in range(8):
        a = 90 + (k - 3.5) * 22
        leaf(s, 45, 60, 30, a, '#9ED9B0', 0.55)
    s.circle(45, 56, 8, light('#9ED9B0', 0.3))
    pot(s, 45, 96, 56, 34, ROSE)
    save(s, 'Tree_3')
    s = Svg(140, 170, STAND)                                       # 4: fern
    s.shadow(70, 164, 44, 4)
    for a in (20, 45, 70, 95, 120, 150):
        leaf(s, 70, 120, 70, a, LEAF, 0.22)
    pot(s, 70, 164, 70, 42, YELLOW)
    save(s, 'Tree_4')
    s = Svg(140, 130, STAND)                                       # 5: bonsai
    s.shadow(70, 126, 50, 3)
    s.path('M62 100Q56 70 40 60L48 54Q64 64 70 80Q78 60 96 56L100 62Q82 70 78 100Z', BARK)
    blob_crown(s, 42, 48, 34, 22, LEAF_D, lumps=5, seed=3)
    blob_crown(s, 100, 44, 30, 20, LEAF_D, lumps=5, seed=4)
    s.box(20, 100, 120, 124, TEAL, rx=6)
    s.box(14, 96, 126, 106, light(TEAL, 0.25), rx=5)
    save(s, 'Tree_5')
    s = Svg(100, 170, STAND)                                       # 6: tulips
    s.shadow(50, 164, 34, 4)
    for x, top, c in ((34, 40, CORAL), (50, 24, ROSE), (66, 46, YELLOW)):
        s.line('M%s 130Q%s 90 %s %s' % (n(x), n(x + 2), n(x), n(top + 20)), LEAF_D, 4)
        s.path('M%s %sQ%s %s %s %sL%s %sL%s %sL%s %sL%s %sZ' % (n(x - 12), n(top + 8), n(x - 12), n(top + 30), n(x), n(top + 30),
                                                             n(x + 12), n(top + 8), n(x + 6), n(top + 14), n(x), n(top),
                                                             n(x - 6), n(top + 14)), c)
    leaf(s, 46, 130, 40, 120, LEAF, 0.3)
    leaf(s, 56, 130, 40, 60, LEAF, 0.3)
    pot(s, 50, 164, 62, 40, light(SKY, 0.1))
    save(s, 'Tree_6')


def fruit():
    s = Svg(80, 44, STAND, OUTLINE_SMALL)
    s.path('M6 16Q20 44 60 36Q74 32 76 20Q60 30 36 26Q18 22 10 10Z', YELLOW)
    s.path('M10 10L4 4', 'none', stroke=WOOD_D, sw=4)
    s.line('M18 22Q40 34 68 26', light(YELLOW, 0.4), 3)
    save(s, 'Fruit_Banana')
    s = Svg(76, 66, STAND, OUTLINE_SMALL)                          # a toy burger with a happy bun
    s.path('M6 34Q6 6 38 6Q70 6 70 34Z', '#F0B05A')
    for x, y in ((24, 16), (38, 12), (52, 18)):
        s.ellipse(x, y, 3, 1.6, WARM_WHITE, stroke=False)
    s.path('M4 34H72L66 42L58 36L50 42L42 36L34 42L26 36L18 42L10 36Z', GREEN, sw=2.5)
    s.box(6, 40, 70, 50, '#A0522D', rx=5)
    s.path('M8 50H68Q68 62 38 62Q8 62 8 50Z', '#F0B05A')
    face(s, 38, 24, 0.75)
    save(s, 'Fruit_Buger')


def flower_vase():
    s = Svg(90, 130, STAND, OUTLINE_SMALL)
    for x, top, c in ((30, 30, ROSE), (46, 14, YELLOW), (62, 34, LAVENDER), (40, 46, CORAL)):
        s.line('M45 90L%s %s' % (n(x), n(top + 10)), LEAF_D, 3)
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.circle(x + 8 * math.cos(a), top + 8 * math.sin(a), 7, c, sw=2)
        s.circle(x, top, 4.5, WARM_WHITE, sw=2)
    s.path('M30 80H60L66 96Q72 126 45 126Q18 126 24 96Z', light(SKY, 0.3))
    s.line('M32 100Q45 108 58 100', '#FFFFFF', 3, opacity=0.7)
    save(s, 'Flower_1')


def decors_1_to_5():
    s = Svg(60, 90, STAND, OUTLINE_SMALL)                          # 1: a striped ceramic vase
    s.path('M18 10H42V20Q56 34 54 60Q52 86 30 86Q8 86 6 60Q4 34 18 20Z', light(CORAL, 0.4))
    for y in (40, 56):
        s.line('M8 %sH52' % n(y), CORAL, 4)
    save(s, 'Decor_1')
    s = Svg(70, 80, STAND, OUTLINE_SMALL)                          # 2: a snow globe with a little house
    s.box(10, 56, 60, 78, WOOD, rx=6)
    s.circle(35, 34, 28, '#E6F5FF', stroke=dark(SKY, 0.2))
    s.path('M24 50V38L35 28L46 38V50Z', CORAL, sw=2)
    for x, y in ((20, 22), (44, 18), (50, 34), (28, 14)):
        s.circle(x, y, 2.5, '#FFFFFF', stroke=False)
    shine(s, 18, 16, 6, 12)
    save(s, 'Decor_2')
    s = Svg(80, 70, STAND, OUTLINE_SMALL)                          # 3: a music box with a dancing bunny
    s.box(6, 34, 74, 68, ROSE, rx=8)
    s.box(30, 48, 50, 58, YELLOW, rx=3)
    s.ellipse(40, 34, 24, 5, light(ROSE, 0.4))
    s.ellipse(34, 8, 4, 9, WARM_WHITE, sw=2)
    s.ellipse(46, 8, 4, 9, WARM_WHITE, sw=2)
    s.circle(40, 22, 10, WARM_WHITE, sw=2)
    face(s, 40, 22, 0.5, blush=None)
    save(s, 'Decor_3')
    s = Svg(60, 110, STAND, OUTLINE_SMALL)                         # 4: a toy rocket
    s.path('M14 86L4 104H24Z', CORAL)
    s.path('M46 86L56 104H36Z', CORAL)
    s.path('M30 4Q50 24 48 86H12Q10 24 30 4Z', WARM_WHITE)
    s.circle(30, 44, 9, light(SKY, 0.2), stroke=dark(SKY, 0.3))
    s.path('M22 86H38L34 104H26Z', YELLOW)
    s.path('M22 18Q30 10 38 18Z', CORAL)
    save(s, 'Decor_4')
    s = Svg(60, 80, STAND, OUTLINE_SMALL)                          # 5: a jar of paper stars
    s.box(10, 16, 50, 76, '#E6F5FF', rx=10, stroke=dark(SKY, 0.2))
    s.box(14, 6, 46, 18, WOOD, rx=4)
    for x, y, c in ((22, 40, YELLOW), (36, 34, ROSE), (28, 56, TEAL), (40, 60, LAVENDER), (20, 66, CORAL), (36, 48, YELLOW)):
        s.path('M%s %sl2 4l5 1l-4 3l1 5l-4 -3l-4 3l1 -5l-4 -3l5 -1z' % (n(x), n(y - 6)), c, sw=1.5)
    save(s, 'Decor_5')


def pillows():
    for name, c, kind in (('Decor_Pillow_1', light(LAVENDER, 0.3), 'dots'), ('Decor_Pillow_2', light(YELLOW, 0.3), 'stripes'),
                          ('Decor_Pillow_3', light(TEAL, 0.3), 'heart')):
        s = Svg(90, 74, STAND, OUTLINE_SMALL)
        s.path('M8 10Q45 2 82 10Q90 37 82 64Q45 72 8 64Q0 37 8 10Z', c)
        if kind == 'dots':
            for x, y in ((28, 24), (60, 24), (44, 38), (28, 52), (60, 52)):
                s.circle(x, y, 5, WARM_WHITE, stroke=False)
        elif kind == 'stripes':
            for x in (30, 45, 60):
                s.line('M%s 10V64' % n(x), light(c, 0.5), 6)
        else:
            s.path('M45 52C30 42 30 26 38 26C42 26 45 30 45 32C45 30 48 26 52 26C60 26 60 42 45 52Z', ROSE, sw=2)
        save(s, name)
    s = Svg(90, 86, STAND, OUTLINE_SMALL)                          # flower pillow, daisy white
    for k in range(8):
        a = k * math.pi / 4
        s.ellipse(45 + 24 * math.cos(a), 43 + 24 * math.sin(a), 14, 14, WARM_WHITE)
    for k in range(8):
        a = k * math.pi / 4
        s.ellipse(45 + 24 * math.cos(a), 43 + 24 * math.sin(a), 11, 11, WARM_WHITE, stroke=False)
    s.circle(45, 43, 18, YELLOW)
    face(s, 45, 41, 0.8)
    save(s, 'Decor_Flower_Pillow')
    s = Svg(96, 78, STAND, OUTLINE_SMALL)                          # cat pillow, a round grey-blue cat loaf
    c = light(SKY, 0.1)
    for sx in (-1, 1):
        s.path('M%s 30L%s 6L%s 22Z' % (n(48 + sx * 34), n(48 + sx * 30), n(48 + sx * 12)), c)
    s.ellipse(48, 46, 44, 30, c)
    s.ellipse(48, 56, 22, 12, light(c, 0.5), stroke=False)
    face(s, 48, 40, 1.0, closed=True)
    save(s, 'Decor_Cat_Pillow')


def plushies():
    s = Svg(80, 80, STAND, OUTLINE_SMALL)                          # rubber duck
    s.ellipse(42, 56, 34, 20, YELLOW)
    s.circle(30, 30, 18, YELLOW)
    s.path('M8 30Q2 34 8 38L18 36Z', '#FF9F45')
    s.circle(28, 26, 2.6, '#5A4038', stroke=False)
    s.path('M46 52Q60 44 66 56', 'none', stroke=dark(YELLOW, 0.2), sw=3)
    save(s, 'Decor_Duck')
    s = Svg(70, 100, STAND, OUTLINE_SMALL)                         # an ice-cream plush
    s.path('M16 50L35 96L54 50Z', '#E8B36A')
    s.path('M22 56L48 84M48 56L26 84', 'none', stroke=dark('#E8B36A', 0.15), sw=2)
    s.circle(35, 38, 24, light(ROSE, 0.3))
    s.circle(35, 16, 10, CORAL)
    face(s, 35, 40, 0.8)
    save(s, 'Decor_Ice_Cream')
    for name, c, r in (('Decor_Monkey', '#B07A4E', 20), ('Decor_Monkey_2', '#D9A066', 17)):
        s = Svg(int(r * 4.4), int(r * 4.4), STAND, OUTLINE_SMALL)
        cx, cy = r * 2.2, r * 1.6
        s.path('M%s %sq%s %s %s %s' % (n(cx + r * 0.8), n(cy + r * 2), n(r * 1.4), n(0), n(r * 1.2), n(-r * 1.2)), 'none',
               stroke=c, sw=r * 0.25)
        plush(s, cx, cy, r, c, ears='side')
        s.ellipse(cx, cy + r * 0.25, r * 0.62, r * 0.5, light(c, 0.55), stroke=False)
        face(s, cx, cy + r * 0.15, r / 24)
        save(s, name)
    s = Svg(96, 90, STAND, OUTLINE_SMALL)                          # teddy bear
    plush(s, 48, 30, 22, '#C99A6E', ears='round')
    s.ellipse(48, 38, 9, 6, light('#C99A6E', 0.5), stroke=False)
    s.path('M40 56L48 62L56 56L48 50Z', CORAL, sw=2)
    save(s, 'Decor_Teddy_Bear')
    s = Svg(90, 84, STAND, OUTLINE_SMALL)                          # teddy bear 2, a pink one
    plush(s, 45, 28, 20, light(ROSE, 0.25), ears='round')
    s.ellipse(45, 36, 8, 5, light(ROSE, 0.6), stroke=False)
    save(s, 'Decor_Teddy_Bear_2')
    s = Svg(100, 84, STAND, OUTLINE_SMALL)                         # octopus
    c = light(LAVENDER, 0.2)
    for k in range(6):
        x = 18 + k * 13
        s.path('M%s 50Q%s 74 %s 78Q%s 76 %s 50Z' % (n(x), n(x - 6), n(x + 2), n(x + 10), n(x + 10)), c)
    s.ellipse(50, 38, 34, 30, c)
    face(s, 50, 40, 1.0)
    s.circle(36, 22, 4, light(c, 0.5), stroke=False)
    save(s, 'Decor_Octopus')
    s = Svg(86, 90, STAND, OUTLINE_SMALL)                          # our kitten: cream, big soft ears, a bell
    c = '#FFF1DC'
    plush(s, 43, 32, 22, c, ears='cat')
    s.circle(43, 56, 5, YELLOW)
    save(s, 'Decor_Cat_Chii')
    s = Svg(86, 96, STAND, OUTLINE_SMALL)                          # a pirate bunny with a patch over one eye
    c = light(SKY, 0.35)
    s.ellipse(32, 14, 7, 16, c)
    s.ellipse(54, 14, 7, 16, c)
    plush(s, 43, 40, 20, c, ears=None)
    s.ellipse(51, 40, 7, 6, SLATE)
    s.line('M30 28L62 46', SLATE, 2.5)
    s.path('M24 24Q43 8 62 24Z', CORAL, sw=2)
    save(s, 'Decor_Eye_Patch')
    s = Svg(90, 90, STAND, OUTLINE_SMALL)                          # our water-drop friend with fin ears
    c = '#7FC8F8'
    s.path('M14 36L4 18L26 26Z', light(c, 0.2))
    s.path('M76 36L86 18L64 26Z', light(c, 0.2))
    s.path('M45 6Q80 44 76 62Q72 86 45 86Q18 86 14 62Q10 44 45 6Z', c)
    s.ellipse(45, 68, 18, 12, light(c, 0.55), stroke=False)
    face(s, 45, 54, 1.0)
    s.path('M64 74Q80 74 82 62', 'none', stroke=c, sw=6)
    save(s, 'Decor_Pokemon')


def desk_things():
    s = Svg(100, 60, STAND, OUTLINE_SMALL)                         # a gamepad
    s.path('M14 16Q30 8 50 12Q70 8 86 16Q100 40 88 54Q80 58 72 46H28Q20 58 12 54Q0 40 14 16Z', LAVENDER)
    s.path('M26 26h6v-6h6v6h6v6h-6v6h-6v-6h-6z', SLATE, stroke=False)
    for x, y, c in ((70, 24, CORAL), (78, 32, YELLOW), (62, 32, TEAL), (70, 40, GREEN)):
        s.circle(x, y, 4, c, sw=1.5)
    save(s, 'Decor_Gamepad')
    s = Svg(60, 86, STAND, OUTLINE_SMALL)                          # hourglass
    s.box(6, 4, 54, 12, WOOD, rx=4)
    s.box(6, 74, 54, 82, WOOD, rx=4)
    s.line('M12 12V74M48 12V74', WOOD_D, 4)
    s.path('M16 12H44Q44 34 32 43Q44 52 44 74H16Q16 52 28 43Q16 34 16 12Z', '#E6F5FF', stroke=dark(SKY, 0.2))
    s.path('M22 64Q30 54 38 64V72H22Z', YELLOW, stroke=False)
    s.path('M24 24H36Q34 32 30 36Q26 32 24 24Z', YELLOW, stroke=False)
    save(s, 'Decor_Hourglass')
    s = Svg(80, 100, STAND, OUTLINE_SMALL)                         # a globe on its stand
    s.path('M24 96Q40 84 56 96Z', WOOD)
    s.line('M40 88V76', WOOD_D, 5)
    s.path('M12 40A28 28 0 0 0 68 40', 'none', stroke=YELLOW, sw=4)
    s.circle(40, 40, 28, '#7FC8F8')
    s.path('M24 28Q32 20 40 26Q44 34 36 40Q28 42 24 28ZM44 46Q54 40 60 48Q56 60 48 62Q42 56 44 46Z', GREEN, sw=2)
    shine(s, 26, 20, 8, 5)
    save(s, 'Decor_Earth')
    s = Svg(90, 110, STAND, OUTLINE_SMALL)                         # a standing photo frame: the family's drawing of the house
    s.path('M60 100L74 108H64Z', WOOD_D)

    def view(svg, x0, y0, x1, y1):
        svg.rect(x0, y0, x1 - x0, y1 - y0, light(YELLOW, 0.7), stroke=False)
        cx = (x0 + x1) / 2
        svg.path('M%s %sL%s %sL%s %sV%sH%sZ' % (n(cx - 20), n(y1 - 34), n(cx), n(y1 - 54), n(cx + 20), n(y1 - 34), n(y1 - 8),
                                              n(cx - 20)), CORAL, sw=2)
        svg.box(cx - 6, y1 - 24, cx + 6, y1 - 8, WOOD, sw=2)
        svg.circle(x1 - 14, y0 + 14, 7, YELLOW, sw=2)

    framed_picture(s, 4, 4, 86, 104, ROSE, view)
    save(s, 'Decor_Picture_Frame')
    s = Svg(70, 100, STAND, OUTLINE_SMALL)                         # small tree: a little olive in a cup
    s.line('M35 80V40', BARK, 4)
    blob_crown(s, 35, 34, 28, 26, '#A5CF7A', lumps=6, seed=7)
    s.path('M14 74H56L52 96H18Z', WARM_WHITE)
    save(s, 'Decor_Small_Tree')
    s = Svg(110, 90, CENTRE, OUTLINE_SMALL)                        # a drawing on torn paper, taped to the wall
    s.path('M6 8L20 4L34 9L50 3L66 8L82 4L104 8L100 30L106 50L100 84L80 80L62 86L44 80L26 86L8 82L4 60L10 40Z', WARM_WHITE,
           stroke=dark(WARM_WHITE, 0.3))
    s.circle(30, 30, 10, YELLOW, sw=2)
    s.path('M20 70Q40 50 56 66T92 62', 'none', stroke=GREEN, sw=5)
    s.path('M70 30l6 12l13 2l-9 9l2 13l-12 -6l-12 6l2 -13l-9 -9l13 -2z', ROSE, sw=2)
    s.box(44, 0, 66, 10, light(YELLOW, 0.5), rx=2, stroke=False, opacity=0.8)
    save(s, 'Decor_Torn_Paper')
    s = Svg(70, 70, STAND, OUTLINE_SMALL)                          # basketball
    s.circle(35, 35, 31, '#FF9F45')
    s.path('M4 35H66M35 4V66M12 14Q30 35 12 56M58 14Q40 35 58 56', 'none', stroke=dark('#FF9F45', 0.4), sw=2.5)
    shine(s, 16, 14, 12, 6)
    save(s, 'Decor_Basketball')
    for i, c in enumerate((CORAL, TEAL, YELLOW, LAVENDER)):       # books, standing
        s = Svg(34, 74, STAND, OUTLINE_SMALL)
        s.box(3, 3, 31, 71, c, rx=5)
        s.box(3, 10, 31, 16, dark(c, 0.15), stroke=False)
        s.box(3, 58, 31, 64, dark(c, 0.15), stroke=False)
        if i % 2 == 0:
            s.circle(17, 36, 7, light(c, 0.6), sw=2.5)
        else:
            s.box(9, 26, 25, 46, light(c, 0.6), rx=3, sw=2.5)
        save(s, 'Decor_Book_%d' % (i + 1))


def main():
    trees()
    fruit()
    flower_vase()
    decors_1_to_5()
    pillows()
    plushies()
    desk_things()
