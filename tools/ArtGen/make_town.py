"""The town: its ground with the slanted roads, the houses, shops and trees, the cars, the title pieces,
and the town's layout data (road graph, where each building and tree stands, the cars) in one go, so
the pictures and the graph the cars follow can never disagree.
Run: python3 tools/ArtGen/make_town.py  (writes content/art/town and content/data/town.json)."""
import json
import math
import os
import random
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches

from svgkit import Svg, dark, light, mix, n
from palette import CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN, WOOD, WOOD_D, WARM_WHITE, STAND, CENTRE

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
OUT = os.path.join(ROOT, 'content', 'art', 'town')
DATA = os.path.join(ROOT, 'content', 'data', 'town.json')

SKY_TOP, SKY_LOW = '#8FD3FF', '#DDF3FF'
GRASS, GRASS_L = '#9ED77A', '#B6E493'
ROAD, ROAD_EDGE_C = '#A9A6C4', '#D9D4EC'
WHITE = '#FFFFFF'
ROOF_RED = '#F25C4A'
GLASS = '#BFE8FF'

# ---- the map, in world units (100 reference pixels each) ---------------------------------------
SCREENS = 4
SCREEN_W, SCREEN_H = 19.2, 10.8
MAP_HALF = SCREENS * SCREEN_W / 2            # 38.4
STEP = 6.8                                    # x between two road corners
TOP_Y, BOTTOM_Y = -1.0, -4.4                  # the band the roads run in: slope 1 : 2
CROSS_Y = (TOP_Y + BOTTOM_Y) / 2
CORNERS = 13                                  # x from -40.8 to 40.8: the ends lie past the map's edges
X0 = -STEP * (CORNERS - 1) / 2


def corner_x(k):
    return X0 + STEP * k


def road_graph():
    """Two zigzag roads in opposite phase, crossing halfway between corners: every link is slanted."""
    points = []
    index = {}

    def add(name, x, y):
        index[name] = len(points)
        points.append({'id': name, 'x': round(x, 3), 'y': round(y, 3), 'next': []})

    for k in range(CORNERS):
        add('T%d' % k, corner_x(k), TOP_Y)
        add('B%d' % k, corner_x(k), BOTTOM_Y)
        if k + 1 < CORNERS:
            add('C%d' % k, corner_x(k) + STEP / 2, CROSS_Y)

    def link(a, b):
        points[index[a]]['next'].append(b)
        points[index[b]]['next'].append(a)

    for k in range(CORNERS - 1):
        for end in ('T%d' % k, 'B%d' % k, 'T%d' % (k + 1), 'B%d' % (k + 1)):
            link('C%d' % k, end)
    segments = []
    for p in points:
        for q in p['next']:
            if p['id'] < q:
                segments.append((p, points[index[q]]))
    starts = ['C%d' % k for k in range(1, CORNERS - 2)]
    return points, segments, starts


# ---- ground ----------------------------------------------------------------------------------------
# The ground is a few small pieces laid many times, not whole screens: a sky and a meadow that stretch
# (they only change from top to bottom), one row of hills, grass tufts, and one road segment, every
# segment of the network having the same slant and length (mirrored for the other slant). Each segment
# is two pieces, the rim under every segment's tarmac, so crossings and corners join without seams.

HORIZON_Y = 1.6
SEG_W, SEG_H = STEP / 2 * 100, (TOP_Y - CROSS_Y) * 100     # 340 x 170 pixels
ROAD_RIM, ROAD_EDGE, ROAD_TOP = 92, 80, 64


def sky():
    s = Svg(16, 600, '0.5 0')
    s.rect(0, 0, 16, 600, s.grad(0, 0, 0, 600, [(0, SKY_TOP), (1, SKY_LOW)]), stroke=False)
    s.save(OUT, 'sky')


def meadow():
    s = Svg(16, 720, '0.5 1')
    s.rect(0, 0, 16, 720, s.grad(0, 0, 0, 720, [(0, GRASS_L), (1, GRASS)]), stroke=False)
    s.save(OUT, 'meadow')


def hills(rnd):
    w, h = 1920, 230
    s = Svg(w, h, '0.5 0')
    d = 'M0 %s' % n(h - 40)
    for i in range(6):
        x0 = i * 320
        d += 'Q%s %s %s %s' % (n(x0 + 160), n(h - 150 - rnd.randint(0, 60)), n(x0 + 320), n(h - 40))
    d += 'V%sH0Z' % n(h)
    s.path(d, '#BFE3A8', stroke=dark('#BFE3A8', 0.2), sw=3)
    s.rect(0, h - 30, w, 30, GRASS_L, stroke=False)
    s.save(OUT, 'hills')


def tuft():
    s = Svg(40, 24, '0.5 0')
    s.line('M6 20q8 -14 16 0M18 20q8 -16 16 0', dark(GRASS, 0.18), 3, opacity=0.7)
    s.save(OUT, 'tuft')


def road_piece(name, layers, dashes):
    pad = ROAD_RIM / 2 + 2
    w, h = SEG_W + 2 * pad, SEG_H + 2 * pad
    s = Svg(w, h, CENTRE)
    d = 'M%s %sL%s %s' % (n(pad), n(h - pad), n(w - pad), n(pad))   # bottom left to top right
    for width, colour in layers:
        s.line(d, colour, width)
    if dashes:
        s.raw('<path d="%s" fill="none" stroke="%s" stroke-width="6" stroke-linecap="round" stroke-dasharray="18 26"/>'
              % (d, WARM_WHITE))
    s.save(OUT, name)


def ground_pieces(segments, rnd):
    """Where the ground's pieces lie: world centres, stretched sizes, mirrored or not, in drawing order."""
    width = 2 * MAP_HALF + 4
    pieces = [
        {'art': 'town/sky', 'x': 0, 'y': HORIZON_Y - 0.4, 'w': width, 'h': SCREEN_H / 2 - HORIZON_Y + 0.6, 'order': 0},
        {'art': 'town/meadow', 'x': 0, 'y': -SCREEN_H / 2 - 0.2, 'w': width, 'h': SCREEN_H / 2 + HORIZON_Y, 'order': 0},
    ]
    for i in range(SCREENS):
        pieces.append({'art': 'town/hills', 'x': round(-MAP_HALF + SCREEN_W * (i + 0.5), 2), 'y': round(HORIZON_Y + 0.2, 2),
                       'order': 1, 'flip': i % 2 == 1})
    for _ in range(70):
        pieces.append({'art': 'town/tuft', 'x': round(rnd.uniform(-MAP_HALF, MAP_HALF), 2), 'y': round(rnd.uniform(-5.2, 0.6), 2),
                       'order': 2})
    for art, order in (('town/road_rim', 3), ('town/road_top', 4)):
        for a, b in segments:
            x, y = (a['x'] + b['x']) / 2, (a['y'] + b['y']) / 2
            rising = (b['x'] - a['x']) * (b['y'] - a['y']) > 0
            pieces.append({'art': art, 'x': round(x, 3), 'y': round(y, 3), 'order': order, 'flip': not rising})
    return pieces


# ---- clouds and sun (title and town sky) ----------------------------------------------------------

def cloud(name, scale):
    """Puffs drawn twice, outlined then filled, so the cloud has one outline round the whole."""
    k = scale
    w, h = 360 * k, 170 * k
    s = Svg(w, h, CENTRE)
    puffs = [(80, 110, 50), (150, 78, 62), (230, 88, 56), (290, 116, 44), (180, 124, 48)]
    for cx, cy, r in puffs:
        s.circle(cx * k, cy * k, r * k + 3, dark('#DCEBF5', 0.25), stroke=False)
    for cx, cy, r in puffs:
        s.circle(cx * k, cy * k, r * k - 0.5, WHITE, stroke=False)
    s.ellipse(130 * k, 70 * k, 26 * k, 12 * k, '#EEF7FF', stroke=False)
    s.save(OUT, name)


def sun():
    s = Svg(260, 260, CENTRE)
    for k in range(12):
        a = k * math.pi / 6
        s.line('M%s %sL%s %s' % (n(130 + 84 * math.cos(a)), n(130 + 84 * math.sin(a)), n(130 + 112 * math.cos(a)),
                                  n(130 + 112 * math.sin(a))), YELLOW, 14)
    s.circle(130, 130, 64, YELLOW)
    s.circle(110, 110, 16, WHITE, stroke=False, opacity=0.45)
    s.save(OUT, 'sun')


# ---- buildings -------------------------------------------------------------------------------------

def windows(s, xs, y, r, frame_colour):
    for x in xs:
        s.rect(x - r, y - r, 2 * r, 2 * r, WHITE, rx=r * 0.4, stroke=dark(frame_colour, 0.2))
        s.rect(x - r + 8, y - r + 8, 2 * r - 16, 2 * r - 16, '#FFD36B', rx=r * 0.3)
        s.line('M%s %sV%sM%s %sH%s' % (n(x), n(y - r + 8), n(y + r - 8), n(x - r + 8), n(y), n(x + r - 8)), WHITE, 5)


def house_player():
    """The family's own house: two storeys under the red roof of the title, a flag, a path and flowers."""
    w, h = 460, 470
    s = Svg(w, h, STAND)
    base = h - 16
    s.shadow(w / 2, base, 200, 16)
    wall = '#FFF1DE'
    s.rect(300, 70, 40, 80, '#E8A06A', rx=6)
    s.rect(292, 62, 56, 18, light('#E8A06A', 0.2), rx=6)
    s.rect(70, 170, 320, base - 170, wall, rx=14)
    s.rect(70, 300, 320, 14, light(ROSE, 0.3), stroke=dark(light(ROSE, 0.3), 0.3), sw=3)
    s.path('M230 40L420 182Q428 192 414 192H46Q32 192 40 182Z', ROOF_RED, sw=5)
    s.path('M230 62L396 182H64Z', 'none', stroke=light(ROOF_RED, 0.3), sw=4, opacity=0.6,
           extra='stroke-dasharray="1 16" stroke-linecap="round"')
    # a pennant on the roof top: this is the house to tap
    s.line('M230 40V-0', WOOD_D, 6)
    s.path('M233 4L290 18L233 32Z', YELLOW)
    windows(s, (140, 320), 240, 34, wall)
    windows(s, (320,), 376, 34, wall)
    # the round door with its step
    s.path('M170 %sV362A50 50 0 0 1 270 362V%sZ' % (n(base), n(base)), CORAL, sw=4)
    s.circle(252, 400, 7, YELLOW, sw=3)
    s.rect(150, base - 12, 140, 14, '#E4D6C6', rx=6)
    for x, c in ((96, ROSE), (118, YELLOW), (352, LAVENDER), (374, ROSE)):
        s.circle(x, base - 22, 13, c, sw=3)
        s.circle(x, base - 22, 4, WHITE, stroke=False)
    s.save(OUT, 'house_player')


def house_neighbour(name, wall, roof, door, seed):
    rnd = random.Random(seed)
    w, h = 340, 330
    s = Svg(w, h, STAND)
    base = h - 14
    s.shadow(w / 2, base, 150, 13)
    s.rect(60, 130, 220, base - 130, wall, rx=12)
    if rnd.random() < 0.5:
        s.path('M170 30L306 140Q312 150 300 150H40Q28 150 34 140Z', roof, sw=5)
    else:
        s.path('M44 150Q40 60 170 40Q300 60 296 150Z', roof, sw=5)
    windows(s, (110,), 200, 28, wall)
    s.path('M190 %sV222A32 32 0 0 1 254 222V%sZ' % (n(base), n(base)), door, sw=4)
    s.circle(242, 262, 5, YELLOW, sw=2.5)
    s.rect(74, base - 40, 80, 30, dark(GRASS, 0.05), rx=15)
    for x in (86, 112, 138):
        s.circle(x, base - 40, 9, rnd.choice((ROSE, YELLOW, WHITE, LAVENDER)), sw=2.5)
    s.save(OUT, name)


def shop(name, wall, awning, goods):
    w, h = 360, 320
    s = Svg(w, h, STAND)
    base = h - 14
    s.shadow(w / 2, base, 160, 13)
    s.rect(50, 70, 260, base - 70, wall, rx=12)
    s.rect(40, 50, 280, 40, dark(wall, 0.08), rx=12)
    # the striped awning with scalloped edge
    s.rect(36, 110, 288, 44, WHITE, rx=8)
    for i in range(6):
        s.rect(36 + i * 48, 110, 24, 44, awning, stroke=False)
    d = 'M36 154'
    for i in range(6):
        d += 'a24 18 0 0 0 48 0'
    s.path(d + 'V148H36Z', awning)
    s.rect(36, 110, 288, 44, 'none', rx=8, stroke=dark(awning))
    # the shop window shows what it sells, as pictures only
    s.rect(70, 176, 150, 100, GLASS, rx=10, stroke=dark(GLASS, 0.3))
    goods(s, 145, 236)
    s.rect(240, 176, 56, base - 176, dark(awning, 0.15), rx=8)
    s.circle(284, 244, 5, YELLOW, sw=2.5)
    s.save(OUT, name)


def goods_bread(s, x, y):
    for dx, c in ((-40, '#E8B06A'), (0, '#F0C27E'), (40, '#E8B06A')):
        s.ellipse(x + dx, y + 10, 26, 16, c)
        s.line('M%s %sl10 -8M%s %sl10 -8' % (n(x + dx - 12), n(y + 12), n(x + dx + 2), n(y + 12)), dark(c, 0.2), 3)
    s.path('M%s %sq20 -40 40 0z' % (n(x - 20), n(y - 8)), '#FFE1EC')
    s.circle(x, y - 26, 7, CORAL, sw=2.5)


def goods_toys(s, x, y):
    s.circle(x - 36, y + 6, 22, CORAL)
    s.path('M%s %sh44' % (n(x - 58), n(y + 6)), 'none', stroke=WHITE, sw=5)
    s.rect(x - 4, y - 14, 40, 40, YELLOW, rx=6)
    s.circle(x + 16, y + 6, 8, LAVENDER, sw=2.5)
    s.circle(x + 54, y - 6, 12, ROSE)
    s.line('M%s %sV%s' % (n(x + 54), n(y + 6), n(y + 34)), dark(ROSE), 3)


def goods_flowers(s, x, y):
    for dx, c in ((-40, ROSE), (0, YELLOW), (40, LAVENDER)):
        s.rect(x + dx - 14, y + 8, 28, 24, CORAL, rx=4)
        s.line('M%s %sV%s' % (n(x + dx), n(y + 8), n(y - 16)), dark(GREEN), 4)
        s.circle(x + dx, y - 22, 13, c)
        s.circle(x + dx, y - 22, 5, WHITE, stroke=False)


def goods_icecream(s, x, y):
    for dx, c in ((-36, ROSE), (0, '#FFF1C9'), (36, '#9FE3D4')):
        s.path('M%s %sl14 40l14 -40z' % (n(x + dx - 14), n(y - 4)), '#E8B06A')
        s.circle(x + dx, y - 14, 16, c)


def tree_round(name, crown, seed):
    rnd = random.Random(seed)
    w, h = 220, 300
    s = Svg(w, h, STAND)
    base = h - 10
    s.shadow(w / 2, base, 70, 10)
    s.path('M98 %sV150Q98 142 106 142H114Q122 142 122 150V%sZ' % (n(base), n(base)), WOOD_D)
    for cx, cy, r in ((70, 140, 56), (150, 136, 56), (110, 88, 70)):
        s.circle(cx, cy, r, crown)
    s.circle(84, 70, 16, WHITE, stroke=False, opacity=0.3)
    for _ in range(4):
        s.circle(rnd.uniform(60, 160), rnd.uniform(70, 160), 8, rnd.choice((CORAL, YELLOW, ROSE)), sw=2.5)
    s.save(OUT, name)


def tree_pine(name, crown):
    w, h = 170, 300
    s = Svg(w, h, STAND)
    base = h - 10
    s.shadow(w / 2, base, 56, 9)
    s.rect(74, base - 50, 22, 50, WOOD_D, rx=4)
    for y0, half in ((20, 40), (70, 58), (120, 76)):
        s.path('M85 %sL%s %sQ85 %s %s %sZ' % (n(y0), n(85 + half), n(y0 + 130), n(y0 + 118), n(85 - half), n(y0 + 130)), crown, sw=4)
    s.save(OUT, name)


def bush(name, colour):
    s = Svg(200, 110, STAND)
    s.shadow(100, 100, 80, 8)
    for cx, cy, r in ((56, 70, 34), (144, 70, 34), (100, 54, 44)):
        s.circle(cx, cy, r, colour)
    for cx, cy in ((70, 52), (120, 40), (146, 64)):
        s.circle(cx, cy, 7, ROSE, sw=2.5)
    s.save(OUT, name)


def pond():
    s = Svg(300, 130, STAND)
    s.ellipse(150, 70, 140, 54, '#8FD3FF', stroke=dark('#8FD3FF', 0.3), sw=5)
    s.ellipse(120, 58, 50, 12, WHITE, stroke=False, opacity=0.45)
    s.ellipse(200, 80, 22, 12, '#8BD45B')
    s.circle(196, 76, 6, ROSE, sw=2)
    s.save(OUT, 'pond')


# ---- cars -------------------------------------------------------------------------------------------
# Each kind has a side view facing right (mirrored when driving left), a rear view for driving up the
# slope and a front view for driving down it.

CARS = {
    'bubble': {'body': CORAL, 'len': 150, 'tall': 92, 'roof': 0.62},
    'van': {'body': TEAL, 'len': 176, 'tall': 112, 'roof': 0.92},
    'bus': {'body': YELLOW, 'len': 230, 'tall': 118, 'roof': 0.96},
    'icecream': {'body': '#FFB3CF', 'len': 184, 'tall': 110, 'roof': 0.85},
}


def wheel(s, x, y, r):
    s.circle(x, y, r, '#5B5670')
    s.circle(x, y, r * 0.45, '#D9D4EC', sw=2.5)


def car_side(kind, c):
    L, T = c['len'], c['tall']
    w, h = L + 20, T + 30
    s = Svg(w, h, STAND)
    body = c['body']
    base = h - 8
    s.shadow(w / 2, base, L / 2, 7)
    y0 = base - 16
    cabin = L * c['roof']
    s.path('M10 %sV%sQ10 %s 24 %sH%sQ%s %s %s %sV%sZ'
           % (n(y0), n(y0 - T * 0.42), n(y0 - T * 0.5), n(y0 - T * 0.5), n(L - 2), n(L + 10), n(y0 - T * 0.5), n(L + 10),
              n(y0 - T * 0.38), n(y0)), body, sw=4)
    cx0 = 10 + (L - cabin) * (0.5 if kind != 'bubble' else 0.3)
    s.path('M%s %sQ%s %s %s %sH%sQ%s %s %s %sZ'
           % (n(cx0), n(y0 - T * 0.48), n(cx0 + 6), n(y0 - T * 0.98), n(cx0 + 30), n(y0 - T * 0.98), n(cx0 + cabin - 30),
              n(cx0 + cabin - 6), n(y0 - T * 0.98), n(cx0 + cabin), n(y0 - T * 0.48)), light(body, 0.15), sw=4)
    panes = 3 if kind == 'bus' else 2
    pw = (cabin - 24 - (panes - 1) * 10) / panes
    for i in range(panes):
        x = cx0 + 12 + i * (pw + 10)
        s.rect(x, y0 - T * 0.88, pw, T * 0.3, GLASS, rx=8, stroke=dark(GLASS, 0.3), sw=3)
    if kind == 'icecream':
        s.path('M%s %sl16 30l16 -30z' % (n(cx0 + cabin / 2 - 16), n(y0 - T * 1.12)), '#E8B06A', sw=3)
        s.circle(cx0 + cabin / 2, y0 - T * 1.14, 17, '#FFF1C9', sw=3)
    s.circle(L + 4, y0 - T * 0.3, 7, '#FFF3B0', sw=2.5)
    s.rect(6, y0 - T * 0.34, 8, 14, CORAL if body != CORAL else '#D94A32', rx=3, sw=2)
    r = 18 if kind != 'bus' else 20
    wheel(s, 10 + L * 0.22, y0, r)
    wheel(s, 10 + L * 0.8, y0, r)
    s.save(OUT, 'car_%s_side' % kind)


def car_end(kind, c, front):
    body = c['body']
    W = 96 if kind == 'bubble' else 112
    T = c['tall']
    w, h = W + 30, T + 36
    s = Svg(w, h, STAND)
    base = h - 8
    s.shadow(w / 2, base, W / 2 + 4, 7)
    x0 = (w - W) / 2
    y0 = base - 10
    for x in (x0 + 14, x0 + W - 14):
        s.rect(x - 10, y0 - 20, 20, 26, '#5B5670', rx=6)
    s.rect(x0, y0 - T * 0.55, W, T * 0.5, body, rx=16, sw=4)
    top = y0 - T * (0.55 + 0.45 * c['roof'])
    s.rect(x0 + 10, top, W - 20, y0 - T * 0.5 - top, light(body, 0.15), rx=18, sw=4)
    s.rect(x0 + 18, top + 10, W - 36, (y0 - T * 0.55 - top) * 0.62, GLASS, rx=10, stroke=dark(GLASS, 0.3), sw=3)
    if front:
        for x in (x0 + 18, x0 + W - 18):
            s.circle(x, y0 - T * 0.32, 9, '#FFF3B0', sw=2.5)
        s.path('M%s %sq%s 14 %s 0' % (n(x0 + W / 2 - 16), n(y0 - T * 0.2), n(16), n(32)), 'none',
               stroke=dark(body), sw=4, extra='stroke-linecap="round"')
    else:
        for x in (x0 + 16, x0 + W - 16):
            s.rect(x - 8, y0 - T * 0.4, 16, 12, '#FF5A4A', rx=4, sw=2.5)
        s.rect(x0 + W / 2 - 18, y0 - T * 0.26, 36, 12, WARM_WHITE, rx=4, sw=2)
    if kind == 'icecream':
        cx = x0 + W / 2
        s.path('M%s %sl12 24l12 -24z' % (n(cx - 12), n(top - 18)), '#E8B06A', sw=3)
        s.circle(cx, top - 20, 14, '#FFF1C9', sw=3)
    s.save(OUT, 'car_%s_%s' % (kind, 'down' if front else 'up'))


# ---- title ----------------------------------------------------------------------------------------

# Centre lines of the name's letters, each in a cell 100 wide and 140 tall (y down, baseline 140).
LETTERS = {
    'P': 'M22 140V22H56A29 29 0 0 1 56 80H22',
    'L': 'M26 20V138H82',
    'A': 'M12 140L50 22L88 140M28 96H72',
    'Y': 'M12 22L50 76L88 22M50 76V140',
    'H': 'M20 20V140M80 20V140M20 80H80',
    'O': 'M50 20A38 60 0 1 0 50 140A38 60 0 1 0 50 20Z',
    'U': 'M16 20V98A34 42 0 0 0 84 98V20',
    'S': 'M82 38Q72 20 50 20Q20 22 20 50Q22 76 50 80Q80 84 80 110Q78 140 50 140Q26 140 16 122',
    'E': 'M80 22H22V138H80M22 80H70',
}


def title_logo():
    """The game's name as bubble letters, each its own colour, standing on a soft white cloud."""
    word = 'PLAYHOUSE'
    cell, gap, space = 112, 6, 40
    w, h = 1240, 360
    s = Svg(w, h, CENTRE)
    s.path('M120 250Q60 250 70 190Q50 120 140 110Q170 40 280 64Q360 10 470 50Q560 0 660 44Q760 4 850 52Q960 24 1020 92'
           'Q1130 90 1150 170Q1200 250 1110 262Q1000 300 880 280Q760 320 620 290Q480 320 360 286Q220 310 120 250Z',
           WHITE, stroke=dark('#DCEBF5', 0.25), sw=6)
    colours = [CORAL, YELLOW, TEAL, LAVENDER, ROSE, CORAL, YELLOW, TEAL, LAVENDER]
    total = len(word) * cell + (len(word) - 1) * gap + space
    x = (w - total) / 2
    for i, (letter, colour) in enumerate(zip(word, colours)):
        if i == 4:
            x += space
        tilt = (-5, 4, -3, 5, -4, 3, -5, 4, -2)[i]
        bob = (0, -10, 4, -6, 2, -8, 6, -4, 0)[i]
        g = '<g transform="translate(%s %s) rotate(%s 50 80)">' % (n(x), n(100 + bob), tilt)
        d = LETTERS[letter]
        s.raw(g)
        s.line(d, dark(colour, 0.3), 52)
        s.line(d, colour, 36)
        s.raw('<path d="%s" fill="none" stroke="%s" stroke-width="8" stroke-linecap="round" stroke-linejoin="round" '
              'opacity="0.55" transform="translate(-5 -6)"/>' % (d, WHITE))
        s.raw('</g>')
        x += cell + gap
    s.save(OUT, 'title_logo')


def button_play():
    s = Svg(300, 300, CENTRE)
    s.circle(150, 158, 132, dark(GREEN, 0.25), stroke=False)
    s.circle(150, 146, 132, GREEN, sw=6)
    s.ellipse(110, 92, 50, 26, WHITE, stroke=False, opacity=0.35)
    s.path('M118 86L222 146L118 206Z', WHITE, stroke=dark(GREEN, 0.3), sw=7)
    s.save(OUT, 'btn_play')


# ---- layout ------------------------------------------------------------------------------------------

def layout(points, segments, starts, ground_rnd):
    rnd = random.Random(11)
    notches = [corner_x(k) + STEP / 2 for k in range(CORNERS - 1)]
    visible = [x for x in notches if abs(x) < MAP_HALF - 1]
    kinds = ['house_1', 'shop_bakery', 'house_2', 'tree', 'shop_toys', 'house_3', 'house_player', 'shop_flowers',
             'house_2', 'tree', 'house_1', 'shop_icecream']
    buildings = []
    for x, kind in zip(visible, kinds):
        y = TOP_Y - 0.35
        if kind == 'tree':
            buildings.append({'art': 'town/tree_round_1', 'x': round(x - 1.0, 2), 'y': round(y + 0.1, 2), 'kind': 'tree'})
            buildings.append({'art': 'town/tree_pine_1', 'x': round(x + 1.1, 2), 'y': round(y + 0.2, 2), 'kind': 'tree'})
            continue
        entry = {'art': 'town/' + kind, 'x': round(x, 2), 'y': round(y, 2), 'kind': 'house' if kind.startswith('house') else 'shop'}
        if kind == 'house_player':
            entry['house'] = 'House_Normal'
        buildings.append(entry)
    # behind the front row, a few trees between the houses
    for x in notches:
        if abs(x + STEP / 2) < MAP_HALF:
            buildings.append({'art': 'town/tree_pine_1' if rnd.random() < 0.5 else 'town/tree_round_2',
                              'x': round(x + STEP / 2, 2), 'y': round(TOP_Y + 0.9, 2), 'kind': 'tree'})
    # inside the diamonds between the roads, and along the front
    for k in range(1, CORNERS - 1):
        x = corner_x(k)
        if abs(x) > MAP_HALF - 0.5:
            continue
        art = rnd.choice(['town/pond', 'town/bush_1', 'town/tree_round_2', 'town/bush_2'])
        buildings.append({'art': art, 'x': round(x, 2), 'y': round(CROSS_Y - 0.5, 2), 'kind': 'tree'})
        buildings.append({'art': rnd.choice(['town/bush_1', 'town/bush_2']), 'x': round(x + STEP / 2, 2), 'y': round(BOTTOM_Y - 0.75, 2),
                          'kind': 'tree'})
    clouds = [{'art': 'town/cloud_%d' % (i % 2 + 1), 'x': round(-MAP_HALF + 3 + i * 7.3, 2), 'y': round(3.2 + rnd.uniform(-0.4, 1.2), 2)}
              for i in range(11)]
    cars = []
    for i, kind in enumerate(['bubble', 'van', 'bus', 'icecream', 'bubble', 'van', 'icecream', 'bus']):
        cars.append({'kind': kind, 'side': 'town/car_%s_side' % kind, 'up': 'town/car_%s_up' % kind, 'down': 'town/car_%s_down' % kind,
                     'speed_min': 1.6 if kind == 'bus' else 2.0, 'speed_max': 2.4 if kind == 'bus' else 3.2})
    data = {
        '_comment': 'Written by tools/ArtGen/make_town.py with the town art; edit the generator, not this file.',
        'map_half_width': MAP_HALF,
        'camera_min_x': round(-MAP_HALF + SCREEN_W / 2, 2),
        'camera_max_x': round(MAP_HALF - SCREEN_W / 2, 2),
        'ground': ground_pieces(segments, ground_rnd),
        'sun': {'art': 'town/sun', 'x': 3.4, 'y': 3.9},
        'clouds': clouds,
        'buildings': buildings,
        'road_points': points,
        'start_points': starts,
        'cars': cars,
    }
    with open(DATA, 'w', newline='\n') as f:
        json.dump(data, f, indent=1)
        f.write('\n')


def main():
    rnd = random.Random(5)
    points, segments, starts = road_graph()
    sky()
    meadow()
    hills(rnd)
    tuft()
    road_piece('road_rim', ((ROAD_RIM, dark(ROAD, 0.3)), (ROAD_EDGE, ROAD_EDGE_C)), False)
    road_piece('road_top', ((ROAD_TOP, ROAD),), True)
    cloud('cloud_1', 1.0)
    cloud('cloud_2', 0.7)
    sun()
    house_player()
    house_neighbour('house_1', '#DCEBF5', LAVENDER, TEAL, 1)
    house_neighbour('house_2', '#FDE3CF', TEAL, ROSE, 2)
    house_neighbour('house_3', '#E4F2DC', CORAL, LAVENDER, 3)
    shop('shop_bakery', '#FFF1DE', CORAL, goods_bread)
    shop('shop_toys', '#E8E4FF', LAVENDER, goods_toys)
    shop('shop_flowers', '#E4F2DC', ROSE, goods_flowers)
    shop('shop_icecream', '#FFE9F1', TEAL, goods_icecream)
    tree_round('tree_round_1', '#6CBF45', 1)
    tree_round('tree_round_2', '#7FCB5A', 2)
    tree_pine('tree_pine_1', '#4FAE6B')
    bush('bush_1', '#7FCB5A')
    bush('bush_2', '#6CBF45')
    pond()
    for kind, c in CARS.items():
        car_side(kind, c)
        car_end(kind, c, True)
        car_end(kind, c, False)
    title_logo()
    button_play()
    layout(points, segments, starts, rnd)


if __name__ == '__main__':
    main()
