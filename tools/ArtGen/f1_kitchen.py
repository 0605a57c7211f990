"""Floor 1, the kitchen's cooking corner and its food: sink, cooker, hood, glass door, trays, groceries."""
import math

from svgkit import Svg, dark, light, mix, n, frame, shine, bottle, OUTLINE_SMALL
from make_f1 import (save, STAND, CENTRE, SCENERY, SKY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE,
                     GREEN, WARM_WHITE, SLATE, MINT)

STEEL, STEEL_D = '#DDE5EC', '#B7C2CC'
TOMATO, CUCUMBER = '#FF6B5B', '#7CCB7A'


def kitchen_area():
    """Mint and cream tiles on the floor of the cooking corner, under the sink and the cooker."""
    w, h = 820, 210
    s = Svg(w, h, STAND)
    s.rect(0, 0, w, h, WARM_WHITE, stroke=False)
    rows = [30, 36, 42, 48, 54]
    y = 0
    for r, rh in enumerate(rows):
        tw = 58 + r * 4
        for c, x in enumerate(range(-(r * 17) % tw - tw, w, tw)):
            if (c + r) % 2 == 0:
                s.rect(x, y, tw, rh, light(TEAL, 0.7), stroke=False)
        y += rh
        s.line('M0 %sH%s' % (n(y - 1), w), dark(WARM_WHITE, 0.1), 2)
    s.rect(0, 0, w, 30, '#000000', stroke=False, opacity=0.07)
    save(s, 'KC1_Kitchen_Area')


def glass_door():
    """The glass door to the garden: a tall pane in a white frame with a round handle."""
    w, h = 170, 320
    s = Svg(w, h, STAND)
    s.box(0, 0, 170, 320, WARM_WHITE, rx=10)
    s.box(16, 16, 154, 304, s.grad(0, 16, 0, 304, [(0, '#BFE6FF'), (1, '#E4F6E0')]), rx=6, stroke=dark(WARM_WHITE, 0.25))
    s.path('M16 250Q60 230 100 246T154 240V304H16Z', light(GREEN, 0.3), stroke=False)
    s.line('M40 60L70 30M40 100L100 40', '#FFFFFF', 6, opacity=0.6)
    s.line('M16 160H154', WARM_WHITE, 8)
    s.circle(138, 170, 9, YELLOW)
    save(s, 'KC5_Glass_Door')


def sink():
    """The sink cabinet: a white counter with a basin, two cupboard doors below (pieces of their own)."""
    w, h = 280, 150
    s = Svg(w, h, STAND)
    s.shadow(140, 142, 136, 7)
    body = light(TEAL, 0.55)
    s.box(16, 128, 264, 144, dark(body, 0.25), rx=4)
    s.box(10, 20, 270, 134, body, rx=8)
    s.box(20, 30, 260, 124, dark(body, 0.1), rx=6, stroke=False)     # the opening behind the doors
    s.box(2, 6, 278, 26, WARM_WHITE, rx=7)
    s.path('M40 10H150Q150 24 140 24H50Q40 24 40 10Z', STEEL, stroke=STEEL_D)   # basin in the counter
    s.box(10, 9, 270, 12, '#FFFFFF', rx=2, stroke=False)
    save(s, 'Sink')


def cupboard_doors():
    body = light(TEAL, 0.4)
    for name, knob in (('Kitchen_Drawer', 98), ('Kitchen_Drawer_Right', 16)):
        s = Svg(114, 92, STAND)
        s.box(0, 0, 114, 92, body, rx=9)
        s.box(10, 10, 104, 82, light(body, 0.3), rx=6, stroke=dark(light(body, 0.3), 0.2), sw=2.5)
        s.circle(knob, 22, 5.5, CORAL, sw=3)
        save(s, name)


def water_tap():
    s = Svg(64, 80, STAND, OUTLINE_SMALL)
    s.box(24, 40, 40, 78, STEEL, rx=4, stroke=STEEL_D)
    s.path('M26 44V20Q26 8 38 8H50Q58 8 58 16V30H50V18H38Q34 18 34 22V44Z', STEEL, stroke=STEEL_D)
    s.box(8, 52, 22, 60, CORAL, rx=3)
    s.box(42, 52, 56, 60, TEAL, rx=3)
    s.box(20, 72, 44, 80, STEEL_D, rx=3, stroke=False)
    save(s, 'Water_Tap')


def gas_cooker(on):
    w, h = 170, 150
    s = Svg(w, h, STAND)
    s.shadow(85, 142, 82, 7)
    body = WARM_WHITE
    s.box(14, 128, 156, 144, SLATE, rx=4)
    s.box(6, 16, 164, 134, body, rx=8)
    s.box(18, 42, 152, 122, '#4A4E69', rx=8)                       # oven window
    s.box(26, 50, 144, 114, '#6B6F8C', rx=6, stroke=False)
    if on:
        s.box(26, 50, 144, 114, '#FF9F45', rx=6, stroke=False, opacity=0.5)
    s.line('M34 58L54 58', '#FFFFFF', 4, opacity=0.4)
    s.box(30, 30, 140, 36, STEEL, rx=3, stroke=STEEL_D)             # handle
    s.box(0, 4, 170, 18, '#4A4E69', rx=5)                             # hob
    for x in (44, 126):
        s.ellipse(x, 8, 26, 4, '#6B6F8C', stroke=False)
        if on:
            for k in range(5):
                s.path('M%s 6q3 -8 6 0' % n(x - 16 + 7 * k), '#5AA9FF', stroke=False)
    save(s, 'Gas_Cooker_%s' % ('on' if on else 'off'))


def kitchen_hood():
    w, h = 210, 150
    s = Svg(w, h, STAND)
    s.box(78, 0, 132, 70, STEEL, stroke=STEEL_D)
    s.path('M20 120L70 60H140L190 120Z', STEEL, stroke=STEEL_D)
    s.box(6, 116, 204, 144, light(CORAL, 0.2), rx=8)
    s.line('M30 130H180', dark(light(CORAL, 0.2), 0.15), 3)
    save(s, 'Kitchen_Hood')


def griller():
    """A round garden grill on three legs, lid closed."""
    s = Svg(110, 130, STAND)
    s.shadow(55, 126, 40, 4)
    s.line('M30 126L44 80M80 126L66 80M55 124V86', SLATE, 5)
    s.path('M10 70Q10 100 55 100Q100 100 100 70Z', '#4A4E69')
    s.path('M14 70Q16 28 55 26Q94 28 96 70Z', CORAL)
    s.box(6, 64, 104, 74, STEEL_D, rx=4)
    s.box(46, 16, 64, 26, SLATE, rx=4)
    s.line('M30 44q8 -8 16 -10', '#FFFFFF', 4, opacity=0.45)
    save(s, 'Griller')


def toaster():
    s = Svg(96, 74, STAND, OUTLINE_SMALL)
    s.box(6, 14, 90, 72, light(YELLOW, 0.35), rx=18)
    s.box(20, 8, 40, 18, WOOD_L, rx=4)
    s.box(54, 8, 74, 18, WOOD_L, rx=4)
    s.box(6, 12, 90, 20, light(YELLOW, 0.35), rx=6)
    s.box(78, 30, 96, 38, CORAL, rx=3)
    s.circle(26, 48, 5, CORAL, stroke=False)
    shine(s, 14, 28, 6, 28)
    save(s, 'Toaster')


def pot():
    s = Svg(100, 70, STAND, OUTLINE_SMALL)
    s.box(0, 26, 18, 34, SLATE, rx=4)
    s.box(82, 26, 100, 34, SLATE, rx=4)
    s.box(10, 20, 90, 68, CORAL, rx=10)
    s.box(6, 14, 94, 24, light(CORAL, 0.2), rx=5)
    s.box(40, 4, 60, 14, light(CORAL, 0.4), rx=5)
    shine(s, 18, 30, 6, 28)
    save(s, 'Pot')


def utensils():
    s = Svg(34, 110, STAND, OUTLINE_SMALL)
    s.box(13, 4, 21, 70, STEEL, rx=4, stroke=STEEL_D)
    s.circle(17, 10, 3, STEEL_D, stroke=False)
    s.path('M3 70H31Q31 106 17 106Q3 106 3 70Z', STEEL, stroke=STEEL_D)
    save(s, 'Ladle')
    s = Svg(34, 110, STAND, OUTLINE_SMALL)
    s.path('M14 6L8 104H14L18 30Z', STEEL, stroke=STEEL_D)
    s.path('M20 6L26 104H20L16 30Z', STEEL, stroke=STEEL_D)
    s.box(10, 4, 24, 26, TEAL, rx=5)
    save(s, 'Tongs')


def sponge():
    s = Svg(60, 34, STAND, OUTLINE_SMALL)
    s.box(4, 4, 56, 20, GREEN, rx=5)
    s.box(4, 16, 56, 30, YELLOW, rx=5)
    for x, y in ((16, 24), (30, 22), (44, 25)):
        s.circle(x, y, 2.5, dark(YELLOW, 0.15), stroke=False)
    save(s, 'Sponge_Rags')


def dish_liquid():
    s = Svg(40, 90, STAND, OUTLINE_SMALL)
    bottle(s, 20, 88, 32, 82, light(GREEN, 0.25), TEAL, neck=0.4, label=WARM_WHITE)
    s.circle(20, 56, 5, light(TEAL, 0.4), stroke=False)
    save(s, 'Dishwashing_Liquid')


def oil_bottle():
    s = Svg(40, 100, STAND, OUTLINE_SMALL)
    bottle(s, 20, 98, 30, 92, '#FFD76A', '#8BD45B', neck=0.34, label=light(YELLOW, 0.6))
    save(s, 'Bottle')


def milk(i, colour, cap):
    """Four little cartons: plain, strawberry, chocolate and banana milk, told apart by colour."""
    s = Svg(46, 84, STAND, OUTLINE_SMALL)
    s.path('M6 26L14 8H32L40 26Z', light(colour, 0.3))
    s.box(6, 26, 40, 82, WARM_WHITE if i == 1 else light(colour, 0.55), rx=4)
    s.box(6, 44, 40, 70, colour, rx=3)
    s.circle(23, 57, 7, WARM_WHITE, sw=2)
    s.box(26, 4, 34, 12, cap, rx=3)
    save(s, 'Milk_%d' % i)


def food():
    s = Svg(44, 44, STAND, OUTLINE_SMALL)
    s.circle(22, 25, 17, TOMATO)
    s.path('M14 10L22 14L30 10L26 16L22 13L18 16Z', GREEN, sw=2)
    shine(s, 12, 18, 6, 8)
    save(s, 'Tomato')
    s = Svg(38, 44, STAND, OUTLINE_SMALL)
    s.path('M19 42Q4 30 6 18Q8 10 19 12Q30 10 32 18Q34 30 19 42Z', '#FF5E7A')
    for x, y in ((13, 20), (24, 20), (19, 28), (14, 32), (25, 30)):
        s.circle(x, y, 1.4, '#FFF1A8', stroke=False)
    s.path('M10 12L19 4L28 12L19 14Z', GREEN, sw=2)
    save(s, 'Strawberry')
    s = Svg(80, 30, STAND, OUTLINE_SMALL)
    s.box(4, 6, 76, 26, CUCUMBER, rx=10)
    for x in (18, 32, 46, 60):
        s.circle(x, 14, 1.6, light(CUCUMBER, 0.5), stroke=False)
    s.box(70, 12, 78, 20, dark(CUCUMBER, 0.2), rx=3, stroke=False)
    save(s, 'Cucumber')
    s = Svg(56, 40, STAND, OUTLINE_SMALL)                          # a little bowl of blueberries
    for x, y in ((16, 16), (26, 12), (36, 14), (44, 18), (22, 20), (33, 20)):
        s.circle(x, y, 6, '#5C6BC0', sw=2)
        s.circle(x - 1.5, y - 2, 1.5, '#FFFFFF', stroke=False, opacity=0.5)
    s.path('M4 20H52Q50 38 28 38Q6 38 4 20Z', WARM_WHITE)
    s.line('M12 28H44', light(LAVENDER, 0.3), 3)
    save(s, 'Blueberry')
    s = Svg(70, 40, STAND, OUTLINE_SMALL)                          # butter on its dish
    s.ellipse(35, 32, 32, 6, light(SKY, 0.3))
    s.path('M14 30V16L24 8H56V22L46 30Z', '#FFE27A')
    s.path('M14 16H46V30', 'none', stroke=dark('#FFE27A'), sw=2.5)
    s.path('M46 16L56 8', 'none', stroke=dark('#FFE27A'), sw=2.5)
    save(s, 'Butter')
    s = Svg(84, 56, STAND, OUTLINE_SMALL)                          # a stack of pancakes with syrup
    s.ellipse(42, 48, 40, 6, WARM_WHITE)
    for i, y in enumerate((40, 32, 24)):
        s.ellipse(42, y, 32, 7, '#E9B36A')
    s.path('M18 22Q42 14 66 22Q60 30 54 28Q50 36 46 28Q34 30 18 22Z', '#C97A2E', sw=2)
    s.box(34, 8, 50, 18, '#FFE27A', rx=3)
    save(s, 'Pancake')
    s = Svg(90, 50, STAND, OUTLINE_SMALL)                          # spaghetti on a plate
    s.ellipse(45, 42, 42, 7, WARM_WHITE)
    s.path('M14 38Q16 12 45 12Q74 12 76 38Z', '#F7D67A')
    for k in range(5):
        s.path('M%s 36q8 -20 16 0' % n(18 + k * 11), 'none', stroke=dark('#F7D67A', 0.2), sw=2)
    for x, y in ((36, 22), (54, 24), (46, 16)):
        s.circle(x, y, 6, '#C8553D', sw=2)
    s.circle(48, 10, 3, GREEN, stroke=False)
    save(s, 'Spaghetti')
    s = Svg(84, 50, STAND, OUTLINE_SMALL)                          # salad in a bowl
    for x, y, c in ((24, 18, GREEN), (40, 12, light(GREEN, 0.2)), (58, 18, GREEN), (32, 22, TOMATO), (52, 22, '#FFC145')):
        s.circle(x, y, 11 if c in (GREEN,) else 7, c, sw=2)
    s.path('M4 24H80Q78 48 42 48Q6 48 4 24Z', TEAL)
    s.line('M14 32H70', light(TEAL, 0.4), 3)
    save(s, 'Salad')
    s = Svg(80, 44, STAND, OUTLINE_SMALL)                          # scrambled eggs in a little pan
    s.box(56, 20, 80, 26, SLATE, rx=3)
    s.path('M4 18H60Q58 40 32 40Q6 40 4 18Z', '#4A4E69')
    s.ellipse(32, 18, 26, 6, '#FFE27A')
    for x in (20, 32, 44):
        s.circle(x, 14, 6, '#FFE27A', sw=2)
    save(s, 'Cladding_Eggs')
    s = Svg(86, 30, STAND, OUTLINE_SMALL)                          # bacon in its see-through pack
    s.box(4, 4, 82, 26, light(SKY, 0.5), rx=6)
    for y in (10, 16):
        s.path('M10 %sq9 -5 18 0t18 0t18 0t18 0' % y, 'none', stroke='#E58A8A', sw=4)
    s.box(30, 4, 56, 26, WARM_WHITE, rx=3, opacity=0.9)
    save(s, 'Packaged_Bacon')


def trays():
    s = Svg(150, 26, STAND, OUTLINE_SMALL)
    s.path('M4 6H146L136 24H14Z', WOOD_L)
    s.box(0, 2, 20, 10, WOOD, rx=4)
    s.box(130, 2, 150, 10, WOOD, rx=4)
    save(s, 'Tray')
    s = Svg(110, 22, STAND, OUTLINE_SMALL)
    s.path('M4 4H106L98 20H12Z', light(GREEN, 0.35))
    save(s, 'Vegetable_Tray')
    s = Svg(110, 22, STAND, OUTLINE_SMALL)
    s.path('M4 4H106L98 20H12Z', light(ROSE, 0.35))
    save(s, 'Meat_Tray')
    s = Svg(96, 42, STAND, OUTLINE_SMALL)                          # a carton of six eggs, lid open behind
    s.path('M6 20L14 4H82L90 20Z', '#E8D2B0')
    for x in (18, 34, 50, 66, 80):
        s.ellipse(x if x < 80 else 78, 20, 8, 10, '#FFF6E6', sw=2)
    s.box(4, 20, 92, 40, '#E8D2B0', rx=5)
    for x in (18, 34, 50, 66, 80):
        s.line('M%s 22V38' % n(x + 8), dark('#E8D2B0', 0.15), 2)
    save(s, 'Egg_Tray')


def food_states():
    """The pictures of the foods the cooker changes, in the state they start in."""
    import os
    from make_f1 import ROOT
    out = os.path.join(ROOT, 'content', 'art', 'food')

    def put(svg, name):
        svg.save(out, name)

    s = Svg(70, 56, STAND, OUTLINE_SMALL)                          # raw chicken thigh
    s.path('M10 34Q6 10 30 8Q54 6 56 26Q58 44 36 48Q16 52 10 34Z', '#F6C1B0')
    s.box(50, 30, 66, 38, WARM_WHITE, rx=4)
    s.circle(66, 30, 4, WARM_WHITE)
    s.circle(66, 38, 4, WARM_WHITE)
    shine(s, 18, 18, 14, 5)
    put(s, 'chicken_thighs_raw')
    s = Svg(80, 30, STAND, OUTLINE_SMALL)                          # raw sausage
    s.box(6, 6, 74, 26, '#F2A7A0', rx=10)
    s.line('M18 12q4 4 8 0M40 12q4 4 8 0', light('#F2A7A0', 0.4), 2)
    put(s, 'sausage_raw')
    s = Svg(76, 54, STAND, OUTLINE_SMALL)                          # a sandwich ready for the toaster
    s.path('M6 36Q4 14 38 12Q72 14 70 36Z', '#F3D9A4')
    s.box(4, 30, 72, 38, GREEN, rx=4)
    s.box(6, 36, 70, 42, TOMATO, rx=3)
    s.path('M6 42H70Q70 52 38 52Q6 52 6 42Z', '#F3D9A4')
    put(s, 'sandwich_raw')
    s = Svg(64, 40, STAND, OUTLINE_SMALL)                          # an egg
    s.ellipse(32, 22, 15, 18, '#FFF6E6')
    shine(s, 24, 10, 5, 10)
    put(s, 'egg_raw')
    s = Svg(64, 40, STAND, OUTLINE_SMALL)                          # a fried egg
    s.path('M8 24Q4 10 22 10Q32 2 44 10Q60 10 56 26Q54 36 36 34Q14 38 8 24Z', '#FFFFFF', stroke=dark('#F1EDE6'))
    s.circle(32, 22, 9, '#FFC145')
    shine(s, 27, 17, 4, 3)
    put(s, 'egg_cooked')
    s = Svg(80, 40, STAND, OUTLINE_SMALL)                          # bacon in its box
    s.box(4, 8, 76, 38, '#F6E3C8', rx=6)
    s.box(14, 14, 66, 30, light(SKY, 0.5), rx=4)
    for y in (19, 25):
        s.path('M18 %sq6 -4 12 0t12 0t12 0t12 0' % y, 'none', stroke='#E58A8A', sw=3.5)
    s.box(4, 4, 76, 12, light(CORAL, 0.3), rx=4)
    put(s, 'bacon_in_box')


def main():
    kitchen_area()
    glass_door()
    sink()
    cupboard_doors()
    water_tap()
    gas_cooker(False)
    kitchen_hood()
    griller()
    toaster()
    pot()
    utensils()
    sponge()
    dish_liquid()
    oil_bottle()
    milk(1, SKY, '#5AA9FF')
    milk(2, ROSE, CORAL)
    milk(3, '#B07A4E', '#7A4E2E')
    milk(4, YELLOW, '#FF9F45')
    food()
    trays()
    food_states()
