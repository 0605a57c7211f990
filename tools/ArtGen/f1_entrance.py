"""Floor 1, the entrance hall and the stairs: front door, mat, shoe rack, umbrellas, the stairs up."""
import math

from svgkit import Svg, dark, light, mix, n, frame, shine, framed_picture, OUTLINE_SMALL
from repeat_kit import save_rows
from make_f1 import (save, save_scenery, STAND, CENTRE, SCENERY, HANG, SKY, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER,
                     ROSE, GREEN, WARM_WHITE, SKY_TOP, SKY_LOW, GRASS)

HALL = '#DCEBF5'
DOOR_RED = '#E8755A'


def wall_entrance():
    """Soft blue wall with white panelling under a rail: one stretch of it (stripes every 120, panels
    every 200), repeated along the hall."""
    w, h = 600, 900
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, HALL, stroke=False)
    for x in range(0, w, 120):                                      # thin stripes
        s.rect(x + 54, 0, 12, 640, '#D2E4F0', stroke=False)
    s.rect(0, 0, w, 22, light(HALL, 0.35), stroke=False)
    s.line('M0 22H%s' % w, dark(HALL, 0.22), 3)
    top = 640
    s.rect(0, top, w, h - top, WARM_WHITE, stroke=False)
    for x in range(30, w, 200):
        s.rect(x, top + 40, 160, h - top - 68, '#FFFDF8', rx=10, stroke=dark(WARM_WHITE, 0.14), sw=3)
    s.rect(-4, top - 12, w + 8, 26, WOOD_L)
    s.rect(-4, top - 12, w + 8, 7, light(WOOD_L, 0.35), stroke=False)
    save_rows(s, save_scenery, 'Wall_Entrance', 640)           # through the rail


def wall_entrance_opening():
    """The opening in the hall's ceiling where the stairs go up, over the wall's right end."""
    s = Svg(420, 30, SCENERY)
    s.rect(-4, -4, 428, 38, '#B9CFDF', stroke=False)
    save_scenery(s, 'Wall_Entrance_Opening')


def floor_entrance():
    """Checkered tiles in the hall, a little wider row by row toward the front: one stretch of them, an
    even number of tiles in every row so the copies join up."""
    w, h = 1440, 220
    s = Svg(w, h, SCENERY)
    s.rect(0, 0, w, h, '#F3E6D6', stroke=False)
    rows = [32, 38, 44, 50, 56]
    y = 0
    for r, rh in enumerate(rows):
        count = 2 * round(w / (80 + r * 6) / 2)
        tw = w / count
        shift = (r * 23) % tw
        for c in range(-1, count + 1):
            if (c + r) % 2 == 0:
                s.rect(c * tw - shift, y, tw, rh, '#E6D2BC', stroke=False)
        y += rh
        s.line('M-4 %sH%s' % (n(y - 1), n(w + 4)), dark('#F3E6D6', 0.12), 2)
    s.rect(0, 0, w, 40, '#000000', stroke=False, opacity=0.07)
    save_scenery(s, 'Floor_Entrance')


def front_door_leaf(s):
    s.box(14, 14, 176, 320, DOOR_RED, rx=8)
    s.box(34, 40, 156, 140, light(DOOR_RED, 0.2), rx=10)
    s.box(34, 170, 156, 296, light(DOOR_RED, 0.2), rx=10)
    s.path('M60 80A35 35 0 0 1 130 80V120H60Z', '#CFEFFF', stroke=dark(DOOR_RED, 0.1))   # round window
    s.line('M95 46V120M60 94H130', dark(DOOR_RED, 0.1), 3)
    s.circle(150, 170, 9, YELLOW)
    s.box(78, 220, 112, 230, YELLOW, rx=4)                               # letter slot


def front_door():
    """The front door shut in its frame, and its two parts for the door's rig: the frame with the garden
    path seen through the open doorway, and the leaf that swings on its left hinge."""
    w, h = 190, 320
    s = Svg(w, h, STAND)
    s.box(0, 0, 190, 320, WARM_WHITE, rx=12)                          # frame
    front_door_leaf(s)
    save(s, 'DR1_Door')

    s = Svg(w, h, STAND)
    s.box(0, 0, 190, 320, WARM_WHITE, rx=12)
    s.box(14, 14, 176, 320, s.grad(0, 14, 0, 220, [(0, '#8FD3FF'), (1, '#DDF3FF')]), rx=8, stroke=dark(WARM_WHITE, 0.25))
    s.ellipse(62, 70, 26, 12, '#FFFFFF', stroke=False, opacity=0.9)                   # a cloud
    s.ellipse(84, 62, 20, 12, '#FFFFFF', stroke=False, opacity=0.9)
    s.circle(142, 52, 16, YELLOW, stroke=False, opacity=0.9)                          # the sun
    s.path('M15 214Q60 196 100 206T175 200V318H15Z', light(GREEN, 0.25), stroke=False)  # the lawn
    s.path('M80 206H110L150 318H40Z', light(WOOD_L, 0.3), stroke=dark(light(WOOD_L, 0.3), 0.2), sw=2)   # the path
    s.circle(36, 208, 16, GREEN, sw=2.5)                                            # a bush by the path
    s.circle(52, 214, 12, light(GREEN, 0.15), sw=2.5)
    s.circle(154, 204, 13, light(GREEN, 0.1), sw=2.5)
    save(s, 'DR1_Door_Frame')

    s = Svg(w, h, STAND)
    front_door_leaf(s)
    save(s, 'DR1_Door_Leaf')


def mat():
    s = Svg(220, 50, STAND, OUTLINE_SMALL)
    s.path('M20 4H200L216 46H4Z', TEAL)
    s.path('M30 10H190L201 40H19Z', light(TEAL, 0.35), stroke=False)
    for x in range(40, 190, 30):
        s.circle(x, 25, 5, YELLOW, stroke=False)
    save(s, 'DR2_Mat')


def shoe_racks():
    w, h = 220, 120
    s = Svg(w, h, STAND)
    s.shadow(110, 114, 100, 5)
    s.box(10, 8, 210, 110, WOOD_L, rx=8)
    s.box(20, 20, 200, 56, dark(WOOD_L, 0.12), rx=5)
    s.box(20, 66, 200, 102, dark(WOOD_L, 0.12), rx=5)
    s.box(10, 54, 210, 66, light(WOOD_L, 0.2), rx=3)
    s.box(4, 2, 216, 14, WOOD, rx=5)
    # slippers and boots waiting on the boards
    s.path('M30 56Q30 40 48 40H70Q82 40 82 50V56Z', ROSE, sw=2.5)
    s.path('M90 56Q90 40 108 40H130Q142 40 142 50V56Z', ROSE, sw=2.5)
    s.path('M150 56V30Q150 26 156 26H168Q172 26 172 32V46H188Q194 46 194 56Z', YELLOW, sw=2.5)
    s.path('M36 102Q36 88 52 88H76Q88 88 88 96V102Z', LAVENDER, sw=2.5)
    s.path('M120 102Q120 88 136 88H160Q172 88 172 96V102Z', TEAL, sw=2.5)
    save(s, 'DR3_Shoe_Racks')


def umbrella_stand():
    w, h = 110, 200
    s = Svg(w, h, STAND)
    s.shadow(55, 194, 40, 5)
    for x, c, top in ((36, CORAL, 14), (56, TEAL, 4), (76, YELLOW, 20)):
        s.line('M%s 120V%s' % (n(x), n(top + 30)), '#8A7A6E', 4)
        s.path('M%s %sQ%s %s %s %sQ%s %s %s %sZ' % (n(x - 12), n(top + 70), n(x - 14), n(top + 10), n(x), n(top),
                                                  n(x + 14), n(top + 10), n(x + 12), n(top + 70)), c)
        s.path('M%s %sq0 -12 -8 -12' % (n(x), n(top + 2)), 'none', stroke='#8A7A6E', sw=3)
    s.path('M20 110H90L84 190Q84 194 80 194H30Q26 194 26 190Z', LAVENDER)
    s.box(16, 104, 94, 118, light(LAVENDER, 0.3), rx=5)
    s.line('M34 140H76M34 160H76', light(LAVENDER, 0.45), 3)
    save(s, 'DR4_Shelves_For_Umbrellas')


def door_ceiling_light(on):
    w, h = 120, 170
    s = Svg(w, h, HANG)
    s.line('M60 0V92', '#B7C2CC', 3)
    s.box(48, 0, 72, 8, '#B7C2CC', rx=3)
    if on:
        s.path('M30 150L90 150L112 170H8Z', '#FFE7A0', stroke=False, opacity=0.5)
    glass = '#FFF3C4' if on else '#F1F1EE'
    s.path('M60 92Q96 96 100 140Q100 150 60 150Q20 150 20 140Q24 96 60 92Z', glass, stroke=dark('#E8D9B0', 0.15))
    s.box(52, 86, 68, 96, YELLOW, rx=3)
    s.path('M34 132Q60 140 86 132', 'none', stroke=light(YELLOW, 0.2), sw=3)
    save(s, 'Door_Ceiling_Lights_%s' % ('on' if on else 'off'))


def stair():
    """The stairs up: eleven steps rising to the right onto a landing under the hole in the ceiling."""
    w, h = 980, 520
    s = Svg(w, h, STAND)
    steps, land_w = 11, 170
    run = (w - land_w) / steps
    rise = (h - 20) / (steps + 1)
    side = dark(WOOD_L, 0.08)
    # the side of the flight, a wedge under the steps
    pts = ['0 %s' % n(h)]
    for i in range(steps):
        x = i * run
        y = h - (i + 1) * rise
        pts.append('%s %s' % (n(x), n(y)))
        pts.append('%s %s' % (n(x + run), n(y)))
    pts.append('%s %s' % (n(w), n(h - (steps + 1) * rise)))
    pts.append('%s %s' % (n(w), n(h)))
    s.path('M' + 'L'.join(pts) + 'Z', side)
    for i in range(steps):
        x = i * run
        y = h - (i + 1) * rise
        s.box(x, y, x + run + 4, y + 14, WOOD, rx=4)                 # tread
        s.box(x + 4, y + 14, x + run, y + rise, light(WOOD_L, 0.25), stroke=False)
    s.box(w - land_w, h - (steps + 1) * rise, w, h - (steps + 1) * rise + 18, WOOD, rx=4)   # landing
    s.box(w - land_w + 6, h - (steps + 1) * rise + 18, w - 6, h, side, stroke=False)
    # cupboard door under the stairs and a round window in the side
    s.box(520, 360, 640, 510, light(TEAL, 0.25), rx=8)
    s.circle(620, 440, 6, YELLOW)
    s.circle(760, 330, 30, '#CFEFFF', stroke=dark(WOOD_L, 0.3))
    # banister: posts on every other step and a rail
    for i in range(0, steps, 2):
        x = i * run + run / 2
        y = h - (i + 1) * rise
        s.line('M%s %sV%s' % (n(x), n(y), n(y - 90)), WARM_WHITE, 7)
    s.line('M%s %sL%s %s' % (n(run / 2), n(h - rise - 90), n(w - land_w), n(h - (steps + 1) * rise - 90)), WOOD_D, 12)
    s.box(run / 2 - 10, h - rise - 110, run / 2 + 10, h - rise + 2, WOOD_D, rx=5)
    save(s, 'ST1_Stair')


def stair_door():
    """The door at the top of the stairs that leads to the upper floor: arched, with a star window."""
    w, h = 170, 290
    s = Svg(w, h, STAND)
    s.path('M0 290V85A85 85 0 0 1 170 85V290Z', WARM_WHITE)
    s.path('M14 290V88A71 71 0 0 1 156 88V290Z', LAVENDER)
    s.path('M30 290V96A55 55 0 0 1 140 96V290Z', light(LAVENDER, 0.2), stroke=dark(LAVENDER, 0.15), sw=2.5)
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        r = 24 if k % 2 == 0 else 11
        pts.append('%s %s' % (n(85 + r * math.cos(a)), n(100 + r * math.sin(a))))
    s.path('M' + 'L'.join(pts) + 'Z', YELLOW)
    s.circle(124, 190, 9, YELLOW)
    save(s, 'Door_To_Floor_2')


def stair_picture():
    """A tall picture for the stairs: a hot-air balloon over hills."""
    s = Svg(120, 150, CENTRE, OUTLINE_SMALL)

    def view(svg, x0, y0, x1, y1):
        svg.rect(x0, y0, x1 - x0, y1 - y0, svg.grad(0, y0, 0, y1, [(0, '#BFE6FF'), (1, '#F3FBFF')]), stroke=False)
        svg.path('M%s %sQ%s %s %s %sV%sH%sZ' % (n(x0), n(y1 - 24), n((x0 + x1) / 2), n(y1 - 44), n(x1), n(y1 - 22), n(y1), n(x0)), GRASS)
        cx = (x0 + x1) / 2
        svg.path('M%s 70A26 28 0 1 1 %s 70Q%s 86 %s 94H%sQ%s 86 %s 70Z' % (n(cx - 26), n(cx + 26), n(cx + 20), n(cx + 8),
                                                                          n(cx - 8), n(cx - 20), n(cx - 26)), CORAL)
        svg.path('M%s 46Q%s 70 %s 94' % (n(cx), n(cx - 10), n(cx)), 'none', stroke=YELLOW, sw=5)
        svg.box(cx - 8, 100, cx + 8, 112, WOOD, rx=2)
        svg.line('M%s 94L%s 100M%s 94L%s 100' % (n(cx - 8), n(cx - 7), n(cx + 8), n(cx + 7)), WOOD_D, 2)

    framed_picture(s, 3, 3, 117, 147, TEAL, view)
    save(s, 'ST2_Decorative_Picture')


def soccer_ball():
    s = Svg(64, 64, STAND, OUTLINE_SMALL)
    s.circle(32, 32, 29, '#FFFFFF', stroke='#9AA2AA')
    pent = lambda cx, cy, r: 'M' + 'L'.join('%s %s' % (n(cx + r * math.cos(-math.pi / 2 + k * 2 * math.pi / 5)),
                                                       n(cy + r * math.sin(-math.pi / 2 + k * 2 * math.pi / 5))) for k in range(5)) + 'Z'
    s.path(pent(32, 32, 9), '#4A4E69', stroke=False)
    for k in range(5):
        a = -math.pi / 2 + k * 2 * math.pi / 5
        s.path(pent(32 + 22 * math.cos(a), 32 + 22 * math.sin(a), 7), '#4A4E69', stroke=False)
    s.circle(32, 32, 29, 'none', stroke='#9AA2AA')
    shine(s, 14, 12, 12, 6)
    save(s, 'ST3_Soccer_Ball')


def lamp_stair(on):
    """A wall lamp for the stairs: a little bracket and a tulip shade."""
    w, h = 80, 120
    s = Svg(w, h, STAND)
    if on:
        s.circle(40, 56, 40, '#FFE7A0', stroke=False, opacity=0.4)
    s.box(30, 96, 50, 118, WOOD_D, rx=5)
    s.line('M40 100V76', '#B7C2CC', 4)
    shade = '#FFE9A8' if on else '#F4E6D0'
    s.path('M16 70Q14 30 40 24Q66 30 64 70Q52 78 40 72Q28 78 16 70Z', shade, stroke=dark(ROSE, 0.1))
    s.path('M24 62Q40 70 56 62', 'none', stroke=ROSE, sw=3)
    save(s, 'Lamp_Stair_%s' % ('on' if on else 'off'))


def bags():
    """Two shopping bags by the door: a striped tote and a paper bag."""
    s = Svg(90, 110, STAND, OUTLINE_SMALL)
    s.path('M28 40Q28 10 45 10Q62 10 62 40', 'none', stroke=dark(CORAL, 0.2), sw=5)
    s.path('M10 38H80L74 106H16Z', CORAL)
    for x in (26, 45, 64):
        s.line('M%s 44V102' % n(x), light(CORAL, 0.4), 6)
    s.path('M10 38H80L74 106H16Z', 'none', stroke=dark(CORAL))
    save(s, 'Bag_1')
    s = Svg(80, 110, STAND, OUTLINE_SMALL)
    s.circle(30, 26, 12, GREEN)                                     # greens peeking out
    s.circle(48, 22, 14, light(GREEN, 0.2))
    s.path('M40 14L44 2L50 14Z', '#FF9F45')
    s.path('M8 30H72L70 106H10Z', '#E8C39A')
    s.path('M8 30L16 40L24 30L32 40L40 30L48 40L56 30L64 40L72 30', 'none', stroke=dark('#E8C39A'), sw=2.5)
    s.circle(40, 70, 12, light('#E8C39A', 0.4), stroke=False)
    save(s, 'Bag_2')


def boxes():
    s = Svg(130, 100, STAND)
    s.shadow(65, 96, 58, 4)
    s.box(8, 20, 122, 96, '#E0B07A', rx=6)
    s.path('M8 20L22 4H108L122 20Z', light('#E0B07A', 0.2))
    s.box(54, 20, 76, 96, light('#E0B07A', 0.35), stroke=False)
    s.line('M8 20H122', dark('#E0B07A'), 3)
    save(s, 'Box')
    s = Svg(110, 90, STAND)
    s.shadow(55, 86, 50, 4)
    s.box(8, 22, 102, 86, ROSE, rx=8)
    s.box(4, 12, 106, 30, light(ROSE, 0.25), rx=6)
    for x, y in ((30, 54), (55, 64), (80, 50)):
        s.circle(x, y, 6, WARM_WHITE, stroke=False)
    save(s, 'Pink_Box')


def main():
    wall_entrance()
    wall_entrance_opening()
    floor_entrance()
    front_door()
    mat()
    shoe_racks()
    umbrella_stand()
    door_ceiling_light(True)
    stair()
    stair_door()
    stair_picture()
    soccer_ball()
    lamp_stair(True)
    bags()
    boxes()
