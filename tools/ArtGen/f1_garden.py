"""Floor 1, the garden beyond the kitchen's glass door: sky and fence, grass, deck, trees, toys and tools."""
import math
import random

from svgkit import Svg, dark, light, mix, n, frame, shine, pot, leaf, blob_crown, face, OUTLINE_SMALL
from repeat_kit import wrapped, save_rows
from make_f1 import (save, save_scenery, STAND, CENTRE, SCENERY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE,
                     GREEN, WARM_WHITE, SKY_TOP, SKY_LOW, GRASS, GRASS_D, CREAM)

LEAF, LEAF_D, BARK = '#8BD45B', '#5DAE3E', '#B07A4E'
TERRACOTTA = '#E8875E'


def wall_garden():
    """The garden's back: sky, soft clouds, far hills and a white picket fence along the grass."""
    w, h = 1340, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, s.grad(0, 0, 0, h, [(0, SKY_TOP), (0.75, SKY_LOW)]), stroke=False)
    rnd = random.Random(3)
    for cx, cy, k in ((180, 140, 1.0), (620, 90, 0.8), (1050, 170, 1.1)):
        for dx, dy, rr in ((-40, 10, 34), (0, -6, 46), (44, 8, 36), (80, 16, 26)):
            s.circle(cx + dx * k, cy + dy * k, rr * k, '#FFFFFF', stroke=False, opacity=0.95)
    s.circle(1180, 90, 48, YELLOW, stroke=dark(YELLOW, 0.2))
    s.path('M0 640Q200 540 420 600T860 590T1340 560V900H0Z', light(GREEN, 0.35), stroke=False)
    s.path('M0 700Q300 630 640 680T1340 660V900H0Z', light(GREEN, 0.15), stroke=False)
    # picket fence
    rail = '#FFFFFF'
    s.rect(0, 742, w, 18, rail, stroke=dark('#E8E2DA', 0.2))
    s.rect(0, 812, w, 18, rail, stroke=dark('#E8E2DA', 0.2))
    for x in range(10, w, 64):
        s.path('M%s 900V716L%s 692L%s 716V900Z' % (n(x), n(x + 19), n(x + 38)), rail, stroke=dark('#E8E2DA', 0.25))
    for x, c in ((90, ROSE), (300, YELLOW), (520, LAVENDER), (760, CORAL), (980, ROSE), (1220, YELLOW)):
        s.line('M%s 900V858' % n(x), LEAF_D, 4)
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.circle(x + 8 * math.cos(a), 850 + 8 * math.sin(a), 7, c, sw=2)
        s.circle(x, 850, 5, YELLOW, sw=2)
    save_rows(s, save_scenery, 'Wall_Garden', 450)             # through the open sky


def floor_garden():
    """Grass with a stepping-stone path: the garden's ground in front of the fence, one stretch of it
    (two stones, the grass blades wrapped round its edges) repeated along the garden."""
    w, h = 300, 220
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, s.grad(0, 0, 0, h, [(0, GRASS_D), (0.25, GRASS), (1, light(GRASS, 0.1))]), stroke=False)
    rnd = random.Random(11)
    for _ in range(32):
        x, y = rnd.uniform(0, w), rnd.uniform(14, h - 6)
        wrapped(w, lambda dx: s.line('M%s %sl-3 -9M%s %sl4 -10' % (n(x + dx), n(y), n(x + 4 + dx), n(y)), GRASS_D, 2.5, opacity=0.55))
    for i, x in enumerate(range(60, w, 150)):
        y = 150 + (i % 2) * 22
        s.ellipse(x, y, 42, 15, '#E7E1D6')
    s.rect(0, 0, w, 16, '#000000', stroke=False, opacity=0.08)
    save_scenery(s, 'Floor_Garden')


def wood_floor():
    """A low wooden deck lying on the grass: somewhere for the garden chairs and the table."""
    w, h = 620, 110
    s = Svg(w, h, STAND)
    s.path('M30 8H590L614 98Q615 104 608 104H12Q5 104 6 98Z', WOOD_L)
    for i, y in enumerate((30, 54, 78)):
        s.line('M%s %sH%s' % (n(18 + i * 3), n(y), n(602 - i * 3)), dark(WOOD_L, 0.25), 3)
    for x in (120, 260, 400, 520):
        s.line('M%s 10V102' % n(x), dark(WOOD_L, 0.18), 2.5, opacity=0.6)
    s.box(6, 96, 614, 108, WOOD, rx=4)
    save(s, 'GD1_Wood_Floor')


def beach_chair():
    w, h = 250, 160
    s = Svg(w, h, STAND)
    s.shadow(125, 152, 110, 7)
    s.line('M40 150L70 70M210 150L186 84', WOOD_D, 8)
    s.line('M60 150L200 96', WOOD, 7)
    stripes = [CORAL, WARM_WHITE, CORAL, WARM_WHITE, CORAL]
    s.path('M30 96L70 12Q74 6 80 9L108 24L70 104Z', TEAL)            # backrest
    s.path('M70 100L220 80Q232 80 230 92L226 104L74 120Z', TEAL)      # seat
    for i, c in enumerate(stripes):
        x = 86 + i * 28
        s.path('M%s %sL%s %sL%s %sL%s %sZ' % (n(x), n(98 - i * 3.6), n(x + 14), n(96 - i * 3.8), n(x + 14), n(112 - i * 2),
                                             n(x), n(114 - i * 2)), light(TEAL, 0.6), stroke=False)
    s.path('M46 78L80 18L92 24L58 86Z', light(TEAL, 0.5), stroke=False)
    s.ellipse(64, 18, 22, 11, WARM_WHITE)                              # little pillow
    save(s, 'GD2_Beach_Chair')


def garden_pots():
    """A big planter with a round clipped shrub."""
    w, h = 130, 170
    s = Svg(w, h, STAND)
    s.shadow(65, 164, 50, 6)
    blob_crown(s, 65, 62, 56, 52, LEAF, lumps=8, seed=4)
    for x, y in ((40, 50), (86, 40), (70, 80), (50, 84)):
        s.circle(x, y, 6, ROSE, sw=2)
    s.box(24, 110, 106, 164, TERRACOTTA, rx=10)
    s.box(18, 104, 112, 122, light(TERRACOTTA, 0.25), rx=6)
    s.line('M36 140H94', dark(TERRACOTTA, 0.2), 3)
    save(s, 'GD3_Pots')


def ball(name, colours, size=64):
    s = Svg(size, size, STAND, OUTLINE_SMALL)
    c = size / 2
    r = c - 3
    s.circle(c, c, r, colours[0])
    for i, col in enumerate(colours[1:]):
        a = i * 2 * math.pi / (len(colours) - 1)
        s.path('M%s %sQ%s %s %s %s' % (n(c), n(c), n(c + r * 1.1 * math.cos(a + 0.6)), n(c + r * 1.1 * math.sin(a + 0.6)),
                                        n(c + r * math.cos(a + 1.5)), n(c + r * math.sin(a + 1.5))), 'none', stroke=col, sw=7, extra='stroke-linecap="round"')
    s.circle(c, c, r, 'none', stroke=dark(colours[2], 0.3))
    shine(s, c - r * 0.55, c - r * 0.6, r * 0.5, r * 0.25)
    save(s, name)


def big_green_tree():
    w, h = 560, 760
    s = Svg(w, h, STAND)
    s.shadow(280, 750, 180, 12)
    s.path('M250 750Q258 560 240 420L226 380L250 372L272 420L300 372L318 384L304 440Q296 600 316 750Z', BARK)
    s.line('M262 700q8 -40 0 -80M294 620q-6 -30 2 -60', dark(BARK, 0.2), 3)
    blob_crown(s, 280, 250, 250, 230, LEAF, lumps=11, seed=8)
    for x, y in ((170, 200), (360, 170), (300, 300), (200, 320), (400, 280)):
        s.circle(x, y, 13, CORAL, sw=2.5)                                # apples
        s.line('M%s %sl2 -8' % (n(x), n(y - 12)), BARK, 2.5)
    save(s, 'GD5_Big_Green_Tree')


def bush():
    w, h = 280, 150
    s = Svg(w, h, STAND)
    s.shadow(140, 144, 120, 6)
    blob_crown(s, 140, 84, 132, 64, LEAF_D, lumps=9, seed=5)
    for x, y in ((70, 70), (130, 50), (196, 72), (100, 100), (176, 104)):
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.circle(x + 6 * math.cos(a), y + 6 * math.sin(a), 5, WARM_WHITE, sw=1.5)
        s.circle(x, y, 3.5, YELLOW, stroke=False)
    save(s, 'GD6_Bush')


def flower_pots():
    """The long planter where seeds are sown: fresh soil, nothing grown yet."""
    w, h = 230, 90
    s = Svg(w, h, STAND)
    s.shadow(115, 85, 104, 5)
    s.path('M14 24H216L204 82Q203 86 198 86H32Q27 86 26 82Z', WOOD)
    s.ellipse(115, 24, 101, 9, '#8A5A3A')
    for x in range(30, 205, 22):
        s.circle(x, 22, 3, dark('#8A5A3A', 0.2), stroke=False)
    s.box(10, 18, 220, 28, WOOD_L, rx=5, opacity=1)
    s.ellipse(115, 20, 96, 5, '#8A5A3A', stroke=False)
    for x in (60, 115, 170):
        s.rect(x - 14, 44, 28, 22, light(WOOD, 0.25), rx=5, stroke=dark(WOOD, 0.2), sw=2.5)
    save(s, 'GD7_Flower_Pots')


def seed_bag(name, colour, flower):
    s = Svg(60, 84, STAND, OUTLINE_SMALL)
    s.path('M8 14H52L55 78Q55 81 52 81H8Q5 81 5 78Z', colour)
    s.path('M8 14L12 4H48L52 14Z', light(colour, 0.3))
    s.line('M14 9H46', dark(colour, 0.25), 2, opacity=0.7)
    s.circle(30, 46, 15, WARM_WHITE, sw=2)
    for k in range(6):
        a = k * math.pi / 3
        s.circle(30 + 7 * math.cos(a), 46 + 7 * math.sin(a), 5, flower, sw=1.5)
    s.circle(30, 46, 4, YELLOW, sw=1.5)
    save(s, name)


def sprinkler():
    s = Svg(90, 70, STAND, OUTLINE_SMALL)
    s.ellipse(45, 62, 38, 7, '#7FA8C9')
    s.box(40, 26, 50, 60, '#B7C2CC', rx=3)
    s.path('M18 26H72Q76 26 74 30L70 34H20L16 30Q14 26 18 26Z', TEAL)
    for x in (24, 45, 66):
        s.circle(x, 22, 4, light(TEAL, 0.3), sw=2)
    s.line('M8 60Q-2 62 2 68', '#6BBF59', 5)
    save(s, 'GD9_Sprinkler')


def potted_tree(name, kind):
    """The four potted plants of the house: a ball topiary, a palm, a cactus and a flowering shrub."""
    if kind == 'topiary':
        s = Svg(120, 220, STAND)
        s.shadow(60, 214, 40, 5)
        s.line('M60 176V90', BARK, 7)
        blob_crown(s, 60, 70, 52, 52, LEAF, lumps=7, seed=2)
        pot(s, 60, 214, 74, 44, LAVENDER)
    elif kind == 'palm':
        s = Svg(160, 240, STAND)
        s.shadow(80, 234, 44, 5)
        s.path('M76 196Q70 140 80 80L88 80Q82 140 88 196Z', BARK)
        for a in (15, 45, 80, 110, 145, 170):
            leaf(s, 84, 82, 70, a, LEAF, 0.28)
        pot(s, 80, 234, 80, 46, TERRACOTTA)
    elif kind == 'cactus':
        s = Svg(100, 170, STAND)
        s.shadow(50, 164, 34, 4)
        s.box(36, 40, 64, 130, '#7CCB7A', rx=14)
        s.path('M36 96H22Q16 96 16 90V66Q16 60 22 60Q28 60 28 66V84H36Z', '#7CCB7A')
        s.path('M64 80H76V56Q76 50 82 50Q88 50 88 56V84Q88 92 80 92H64Z', '#7CCB7A')
        s.line('M50 48V124', dark('#7CCB7A', 0.2), 2.5, opacity=0.6)
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.circle(50 + 6 * math.cos(a), 38 + 6 * math.sin(a), 5, ROSE, sw=1.5)
        pot(s, 50, 164, 64, 40, YELLOW)
    else:
        s = Svg(140, 200, STAND)
        s.shadow(70, 194, 44, 5)
        blob_crown(s, 70, 80, 60, 56, LEAF_D, lumps=8, seed=6)
        for x, y in ((44, 60), (90, 52), (66, 90), (100, 92), (40, 100)):
            s.circle(x, y, 9, CORAL, sw=2)
            s.circle(x, y, 3.5, YELLOW, stroke=False)
        pot(s, 70, 194, 76, 46, TEAL)
    save(s, name)


def tree_garden():
    """A slim young tree by the fence, in blossom."""
    w, h = 340, 560
    s = Svg(w, h, STAND)
    s.shadow(170, 552, 90, 8)
    s.path('M158 552Q164 420 156 330L184 330Q176 420 184 552Z', BARK)
    blob_crown(s, 170, 200, 150, 180, '#F7B6CB', lumps=10, seed=12)
    for x, y in ((110, 150), (220, 130), (180, 240), (100, 260), (250, 250), (170, 90)):
        s.circle(x, y, 6, WARM_WHITE, stroke=False)
    save(s, 'Tree_Garden')


def outdoor_table():
    w, h = 240, 140
    s = Svg(w, h, STAND)
    s.shadow(120, 134, 100, 6)
    s.line('M120 130V40', '#DDE5EC', 10)
    s.path('M80 132Q120 116 160 132Z', '#DDE5EC')
    s.ellipse(120, 28, 116, 16, WARM_WHITE)
    s.ellipse(120, 24, 112, 12, '#FFFFFF', stroke=False)
    s.box(4, 28, 236, 40, light(TEAL, 0.3), rx=6)
    save(s, 'Outdoor_Table')


def chair_2():
    """A folding garden chair in yellow."""
    w, h = 120, 170
    s = Svg(w, h, STAND)
    s.shadow(60, 164, 50, 5)
    s.line('M22 164L96 86M98 164L26 86', '#B7C2CC', 6)
    s.box(20, 8, 100, 78, YELLOW, rx=14)
    for x in (38, 60, 82):
        s.line('M%s 20V66' % n(x), dark(YELLOW, 0.15), 3)
    s.box(12, 80, 108, 98, light(YELLOW, 0.2), rx=8)
    save(s, 'Chair_2')


def lamp_garden(on):
    w, h = 90, 270
    s = Svg(w, h, STAND)
    s.shadow(45, 264, 30, 5)
    post = '#5E6B78'
    s.box(38, 60, 52, 262, post, rx=4)
    s.box(26, 246, 64, 262, post, rx=5)
    if on:
        s.circle(45, 40, 44, '#FFE7A0', stroke=False, opacity=0.35)
    glass = '#FFE9A8' if on else '#DDEBF5'
    s.path('M24 22H66L60 62H30Z', glass, stroke=dark(post, 0.1))
    s.line('M45 22V62', post, 3)
    s.path('M18 22L45 4L72 22Z', post)
    s.box(26, 60, 64, 68, post, rx=3)
    save(s, 'Lamp_Garden_%s' % ('on' if on else 'off'))


def towel(name, colour, stripe):
    """A folded towel with a stripe near each end."""
    s = Svg(80, 34, STAND, OUTLINE_SMALL)
    s.box(4, 4, 76, 30, colour, rx=7)
    s.box(12, 4, 20, 30, stripe, stroke=False)
    s.box(60, 4, 68, 30, stripe, stroke=False)
    s.line('M6 16H74', dark(colour, 0.12), 2)
    save(s, name)


def main():
    towel('Towel_1', light(CORAL, 0.3), YELLOW)
    towel('Towel_2', light(TEAL, 0.35), WARM_WHITE)
    wall_garden()
    floor_garden()
    wood_floor()
    beach_chair()
    garden_pots()
    ball('GD4_Beach_Volleyball', [WARM_WHITE, YELLOW, TEAL, CORAL])
    big_green_tree()
    bush()
    flower_pots()
    seed_bag('GD8_Seed_Bag', light(GREEN, 0.2), ROSE)
    seed_bag('Seed_Bag', light(LAVENDER, 0.3), YELLOW)
    sprinkler()
    potted_tree('Tree_1', 'topiary')
    potted_tree('Tree_2', 'palm')
    potted_tree('Tree_3', 'cactus')
    potted_tree('Tree_4', 'flowering')
    tree_garden()
    outdoor_table()
    chair_2()
    lamp_garden(False)
