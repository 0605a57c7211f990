"""Faces: eyes (ball, iris, pupil and whole emotion eyes), mouths, eyebrows and cheeks.

Eyes are drawn for the left eye; the rig mirrors them for the right one. Irises and eyebrows are
tinted by the game and drawn in greys; everything else carries its own colours.
"""
import math

from kit import Piece, ScaledPiece, G_LINE, arc_pts, dark
from body import EYE_L, MOUTH

INK = '#3B2A2F'          # eye lines, pupils
WHITE = '#FFFFFF'
MOUTH_IN = '#8E3B46'
TONGUE = '#FF8C9E'
LIP = '#6B3038'
BLUSH = '#FF8FA3'
TEAR = '#8FD3FF'

EX, EY = EYE_L

# Twenty eyes: ball half sizes, shape, iris size, pupil size, lashes, lid line, highlight kind.
EYES = [
    dict(rx=15, ry=18, shape='round', ir=11, pr=6, lash=0, lid=3.2, hi='two'),        # EY1 classic round
    dict(rx=17, ry=15, shape='round', ir=11, pr=5.5, lash=0, lid=3.6, hi='one'),      # EY2 wide
    dict(rx=15, ry=20, shape='tall', ir=11, pr=7, lash=2, lid=3.6, hi='two'),         # EY3 tall with lashes
    dict(rx=16, ry=19, shape='round', ir=12.5, pr=7, lash=1, lid=3.2, hi='big'),      # EY4 big shiny
    dict(rx=17, ry=12, shape='almond', ir=10, pr=5, lash=0, lid=4, hi='one'),         # EY5 almond
    dict(rx=16, ry=14, shape='droopy', ir=10, pr=5.5, lash=1, lid=3.6, hi='two'),     # EY6 gentle droopy
    dict(rx=16, ry=15, shape='cat', ir=10, pr=4, lash=2, lid=4, hi='one'),            # EY7 cat flick
    dict(rx=11, ry=13, shape='round', ir=9, pr=6, lash=0, lid=2.8, hi='one'),         # EY8 small dot-like
    dict(rx=18, ry=21, shape='round', ir=14, pr=8, lash=3, lid=3.4, hi='big'),        # EY9 huge doll
    dict(rx=16, ry=11, shape='sleepy', ir=10, pr=5, lash=0, lid=4.2, hi='one'),       # EY10 half lid
    dict(rx=14, ry=17, shape='round', ir=12, pr=4, lash=0, lid=3, hi='star'),         # EY11 star sparkle
    dict(rx=17, ry=16, shape='almond', ir=12, pr=6, lash=3, lid=4.4, hi='two'),       # EY12 bold lashes
    dict(rx=15, ry=18, shape='round', ir=8, pr=3.5, lash=0, lid=3, hi='one'),         # EY13 small iris
    dict(rx=16, ry=17, shape='happy', ir=11, pr=6, lash=1, lid=3.4, hi='two'),        # EY14 smiling lower lid
    dict(rx=16, ry=6, shape='closed', ir=0, pr=0, lash=2, lid=3.6, hi='none'),        # EY15 closed, sleeping
    dict(rx=15, ry=18, shape='round', ir=11, pr=6, lash=0, lid=3.2, hi='ring'),       # EY16 ringed iris
    dict(rx=16, ry=16, shape='cat', ir=11, pr=3, lash=0, lid=3.6, hi='slit'),         # EY17 slit pupil
    dict(rx=15, ry=19, shape='tall', ir=12, pr=6, lash=1, lid=3, hi='heart'),         # EY18 heart glint
    dict(rx=17, ry=14, shape='droopy', ir=12, pr=6.5, lash=3, lid=4, hi='big'),       # EY19 lashes, droopy
    dict(rx=19, ry=22, shape='round', ir=15, pr=9, lash=2, lid=3, hi='stars'),        # EY20 wide, delighted
]


def _ball_pts(e, cx=EX, cy=EY):
    rx, ry, sh = e['rx'], e['ry'], e['shape']
    pts = []
    for i in range(12):
        a = math.radians(i * 30)
        x, y = math.cos(a), math.sin(a)
        yy = y
        if sh == 'almond':
            yy = y * (0.75 + 0.25 * abs(math.cos(a * 0.5)))
        elif sh == 'droopy' and y > 0:
            yy = y * (1 - 0.25 * max(0, x))          # outer corner droops (left eye: outer is -x)
            yy = y * (1 - 0.25 * max(0, -x))
        elif sh == 'cat' and y > 0:
            yy = y * (1 + 0.2 * max(0, -x))
        elif sh == 'sleepy' and y > 0:
            yy = y * 0.55
        elif sh == 'happy' and y < 0:
            yy = y * (0.55 + 0.2 * abs(x))
        pts.append((cx + rx * x, cy + ry * yy))
    return pts


def _star(p, cx, cy, r, fill, stroke=False):
    pts = []
    for i in range(10):
        a = math.radians(90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.45
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a), 0))
    p.blob(pts, fill, stroke, sw=1.5)


def heart_pts(cx, cy, s):
    return [(cx, cy - 1.0 * s, 0), (cx + 0.55 * s, cy - 0.35 * s), (cx + 0.95 * s, cy + 0.25 * s), (cx + 0.55 * s, cy + 0.7 * s),
            (cx, cy + 0.35 * s, 0), (cx - 0.55 * s, cy + 0.7 * s), (cx - 0.95 * s, cy + 0.25 * s), (cx - 0.55 * s, cy - 0.35 * s)]


def eye_ball(i):
    e = EYES[i]
    p = Piece('character/eye/ey%d_ball' % (i + 1))
    if e['shape'] == 'closed':
        pts = arc_pts(EX, EY + 4, e['rx'], 9, 200, 340)
        p.line(pts, INK, e['lid'])
        for k in range(e['lash']):
            x0, y0 = pts[1 + k]
            p.line([(x0, y0), (x0 - 5, y0 - 5)], INK, 2.4)
        return p
    pts = _ball_pts(e)
    p.blob(pts, WHITE, '#8C7F86', sw=2.2)
    # upper lid: a thicker dark arc over the top of the ball
    top = [q for q in pts if q[1] >= EY - 1]
    top.sort(key=lambda q: q[0])
    p.line(top, INK, e['lid'])
    if e['shape'] == 'sleepy':
        p.line([(EX - e['rx'] + 1, EY + 1), (EX + e['rx'] - 1, EY + 1)], INK, 2.6)
    for k in range(e['lash']):
        # lashes flick out at the outer corner (left eye: toward -x)
        bx = EX - e['rx'] + 2 + k * 4
        by = EY + e['ry'] * 0.5 + k * 3.5
        p.line([(bx, by), (bx - 7, by + 5 + k)], INK, 2.6)
    if e['shape'] == 'happy':
        p.line(arc_pts(EX, EY - e['ry'] * 0.55, e['rx'] * 0.8, 4, 200, 340, 6), '#8C7F86', 2)
    return p


def _iris_box(e):
    rx = min(e['ir'], e['rx'] - 2.5)
    ry = min(e['ir'] * 1.08, e['ry'] - (2.5 if e['shape'] not in ('sleepy', 'almond') else 1.5))
    cy = EY - (2 if e['shape'] == 'sleepy' else 0.5)
    return rx, ry, cy


def eye_iris(i):
    e = EYES[i]
    p = Piece('character/eye/ey%d_iris' % (i + 1), tint=True)
    if e['shape'] == 'closed':
        p.line(arc_pts(EX, EY + 1, e['rx'] - 2, 6, 205, 335), G_LINE, 2.4)
        return p
    rx, ry, cy = _iris_box(e)
    p.ellipse(EX, cy, rx, ry, '#D8D8D8', G_LINE, sw=2.2)
    p.blob(arc_pts(EX, cy, rx - 2, ry - 2, 200, 340, 6), '#FFFFFF', stroke=False, opacity=0.45)
    if e['hi'] == 'ring':
        p.ellipse(EX, cy, rx * 0.65, ry * 0.65, None, '#9A9A9A', sw=2)
    return p


def eye_pupil(i):
    e = EYES[i]
    p = Piece('character/eye/ey%d_pupil' % (i + 1))
    if e['shape'] == 'closed':
        for k in range(3):
            x = EX - 8 + k * 8
            p.line([(x, EY - 3), (x - 1.5, EY - 7)], INK, 2)
        return p
    rx, ry, cy = _iris_box(e)
    pr = min(e['pr'], rx - 2)
    if e['hi'] == 'slit':
        p.ellipse(EX, cy, pr * 0.8, ry * 0.8, INK, stroke=False)
    else:
        p.ellipse(EX, cy, pr, pr * 1.1, INK, stroke=False)
    hi = e['hi']
    hx, hy = EX + rx * 0.35, cy + ry * 0.38
    if hi in ('one', 'two', 'ring', 'slit'):
        p.circle(hx, hy, max(2.6, rx * 0.3), WHITE, stroke=False)
        if hi == 'two':
            p.circle(EX - rx * 0.35, cy - ry * 0.4, max(1.5, rx * 0.14), WHITE, stroke=False)
    elif hi == 'big':
        p.ellipse(hx - 1, hy - 1, rx * 0.4, ry * 0.32, WHITE, stroke=False, rot=-25)
        p.circle(EX - rx * 0.4, cy - ry * 0.42, rx * 0.16, WHITE, stroke=False)
    elif hi == 'star':
        _star(p, hx - 1, hy - 1, rx * 0.55, WHITE)
    elif hi == 'stars':
        _star(p, hx - 2, hy - 2, rx * 0.5, WHITE)
        _star(p, EX - rx * 0.35, cy - ry * 0.35, rx * 0.28, WHITE)
    elif hi == 'heart':
        p.blob(heart_pts(hx - 1, hy - 1, rx * 0.32), WHITE, stroke=False)
    return p


# Emotion eyes in catalogue order (value - 500): whole eyes, not tinted.
EMOTION_EYES = ['biglaugh', 'buon_ngu', 'buon_non', 'sad', 'scare', 'lanh', 'love', 'ngac_nhien', 'ngai_ngung',
                'rung_rung', 'that_vong', 'them_an', 'tinh_nghich', 'tuc_gian', 'vui_ve']


def _open_eye(p, rx, ry, pr, look=(0, 0), lid=3.2, hi=True, iris=None):
    pts = _ball_pts(dict(rx=rx, ry=ry, shape='round'))
    p.blob(pts, WHITE, '#8C7F86', sw=2.2)
    top = sorted([q for q in pts if q[1] >= EY - 1], key=lambda q: q[0])
    p.line(top, INK, lid)
    cx, cy = EX + look[0], EY + look[1]
    if iris:
        p.ellipse(cx, cy, pr * 1.6, pr * 1.75, iris, dark(iris), sw=1.8)
    p.ellipse(cx, cy, pr, pr * 1.1, INK, stroke=False)
    if hi:
        p.circle(cx + pr * 0.45, cy + pr * 0.5, max(1.8, pr * 0.42), WHITE, stroke=False)


def _half_eye(p, rx, ry, lid_in, lid_out, pr=5.5, look=(0, -3), iris='#8A6A58'):
    """An eye under a heavy lid: only the part below the lid line is drawn, so no skin tone is assumed.
    lid_in / lid_out: height of the lid line over the centre at the inner (nose) and outer corner."""
    xi, xo = EX + rx, EX - rx          # left eye: the nose side is +x
    below = [(xo, EY + lid_out, 0)] + [q for q in arc_pts(EX, EY, rx, ry, 180, 360, 10)[1:-1]] + [(xi, EY + lid_in, 0)]
    p.blob(below, WHITE, '#8C7F86', sw=2.2)
    cx, cy = EX + look[0], EY + look[1]
    top = min(lid_in, lid_out)
    p.clip_begin(below)
    p.ellipse(cx, cy, pr * 1.6, pr * 1.75, iris, dark(iris), sw=1.8)
    p.ellipse(cx, cy, pr, pr * 1.1, INK, stroke=False)
    p.clip_end()
    p.line([(xo - 1, EY + lid_out), (xi + 1, EY + lid_in)], INK, 3.8, smooth=False)


def emotion_eye(name):
    p = Piece('character/eye/emotion_' + name)
    if name == 'biglaugh':          # squeezed shut: > <
        p.line([(EX - 12, EY + 9), (EX + 10, EY), (EX - 12, EY - 9)], INK, 4.2, smooth=False)
    elif name == 'buon_ngu':        # sleepy: heavy lid, pupil peeking
        _half_eye(p, 15, 12, -1, -1, look=(0, -5))
    elif name == 'buon_non':        # queasy swirls
        pts = []
        for k in range(22):
            a = math.radians(k * 40)
            r = 2 + k * 0.62
            pts.append((EX + r * math.cos(a), EY + r * math.sin(a)))
        p.line(pts, INK, 2.8)
    elif name == 'sad':
        _open_eye(p, 14, 15, 6, look=(0, -3), iris='#8A6A58')
        p.line([(EX - 16, EY + 9), (EX + 14, EY + 17)], INK, 3.4)
    elif name == 'scare':           # wide open, tiny pupils
        _open_eye(p, 17, 20, 3.2, hi=False)
        p.line(arc_pts(EX, EY, 20, 23, 40, 140, 6), INK, 2.2)
    elif name == 'lanh':            # squinting in the cold
        p.line([(EX - 14, EY + 2), (EX - 4, EY - 3), (EX + 6, EY + 2), (EX + 14, EY - 2)], INK, 3.6)
        p.line([(EX - 10, EY + 10), (EX + 10, EY + 8)], INK, 2.2, opacity=0.7)
    elif name == 'love':
        p.blob(heart_pts(EX, EY + 2, 17), '#FF5C7A', '#B0344C', sw=2.4)
        p.circle(EX - 6, EY + 8, 3, WHITE, stroke=False)
    elif name == 'ngac_nhien':      # surprised: round with a dot
        p.circle(EX, EY, 15, WHITE, '#8C7F86', sw=2.2)
        p.circle(EX, EY, 15, None, INK, sw=3.2)
        p.circle(EX, EY, 4.5, INK, stroke=False)
    elif name == 'ngai_ngung':      # shy: glancing away under a soft lid
        _open_eye(p, 15, 14, 5.5, look=(6, -2), iris='#8A6A58')
        p.line([(EX - 15, EY + 6), (EX + 15, EY + 6)], INK, 3.2)
    elif name == 'rung_rung':       # brimming with tears
        _open_eye(p, 16, 18, 9, look=(0, -1), iris='#6A8FB8')
        p.circle(EX - 4, EY - 5, 2.4, WHITE, stroke=False)
        p.blob([(EX - 16, EY - 6), (EX, EY - 13), (EX + 16, EY - 6), (EX + 12, EY - 16), (EX, EY - 19), (EX - 12, EY - 16)],
               TEAR, dark(TEAR), sw=1.8, opacity=0.85)
    elif name == 'that_vong':       # disappointed: flat half lids, looking down
        _half_eye(p, 15, 13, 2, 2, look=(0, -6))
    elif name == 'them_an':         # craving: big sparkling eyes
        _open_eye(p, 16, 18, 8, iris='#8A6A58')
        _star(p, EX + 3, EY + 5, 6.5, WHITE)
        _star(p, EX - 5, EY - 6, 3.5, WHITE)
    elif name == 'tinh_nghich':     # naughty: sly sideways look
        _open_eye(p, 16, 12, 5.5, look=(-6, -2), iris='#8A6A58')
        p.line([(EX - 17, EY + 4), (EX + 16, EY + 8)], INK, 3.4)
    elif name == 'tuc_gian':        # angry: lid slanted down to the nose
        _half_eye(p, 15, 14, -4, 6, look=(2, -4))
    elif name == 'vui_ve':          # happy: ^
        p.line(arc_pts(EX, EY - 6, 14, 14, 160, 20, 8), INK, 4.2)
    return p


# ---- eyebrows (both brows in one piece, tinted) -----------------------------------------------

# kind, length, thickness, arch (px), tilt (px, + = inner end higher), gap from the eye centre line
BROWS = [
    ('arc', 28, 5, 5, 0), ('arc', 30, 7, 4, 2), ('straight', 28, 6, 0, 0), ('arc', 24, 4, 7, 0),
    ('thick', 30, 10, 3, 0), ('arc', 32, 5, 3, -4), ('arc', 28, 6, 6, 5), ('dot', 10, 8, 0, 0),
    ('straight', 26, 4, 0, -5), ('thick', 26, 12, 2, 3), ('arc', 34, 3.5, 8, 0), ('tapered', 30, 8, 5, 0),
    ('wave', 30, 5, 3, 0), ('straight', 34, 8, 0, 3), ('tapered', 26, 9, 3, -3), ('arc', 22, 7, 3, 0),
    ('dot', 14, 6, 0, 0), ('thick', 34, 8, 6, 0), ('wave', 26, 6, 4, 4), ('tapered', 34, 6, 8, 2),
]


def eyebrow(i):
    kind, ln, th, arch, tilt = BROWS[i]
    p = Piece('character/eyebrow/eb%d' % (i + 1), tint=True)
    by = 352
    for s in (-1, 1):
        cx = s * 31
        inner, outer = cx - s * ln / 2, cx + s * ln / 2
        yi, yo = by + tilt / 2, by - tilt / 2
        if kind == 'dot':       # a short soft dash, tipped up at the outer end
            p.ellipse(cx, by, ln / 2 + 4, th / 2, '#CFCFCF', G_LINE, sw=2, rot=s * 8)
            continue
        mid = (cx, by + arch)
        if kind == 'wave':
            pts = [(inner, yi), (cx - s * ln * 0.18, by + arch), (cx + s * ln * 0.2, by - arch * 0.2), (outer, yo - 2)]
        else:
            pts = [(inner, yi), mid, (outer, yo)]
        if kind in ('thick', 'tapered'):
            t_in = th / 2
            t_out = th / 2 if kind == 'thick' else th / 5
            top = [(inner, yi + t_in), (mid[0], mid[1] + th / 2), (outer, yo + t_out)]
            bot = [(outer, yo - t_out), (mid[0], mid[1] - th / 2), (inner, yi - t_in)]
            p.blob(top + bot, '#CFCFCF', G_LINE, sw=2)
        else:
            p.line(pts, G_LINE, th + 3)
            p.line(pts, '#CFCFCF', th)
    return p


# ---- mouths (own colours) ------------------------------------------------------------------------

MX, MY = MOUTH


def _open(p, w, top, bottom, teeth=False, tongue=True, curve=0.0):
    """An open mouth: top edge and bottom edge heights (relative), curve lifts the corners."""
    pts = [(MX - w, MY + curve), (MX - w * 0.5, MY + top), (MX + w * 0.5, MY + top), (MX + w, MY + curve),
           (MX + w * 0.55, MY - bottom), (MX - w * 0.55, MY - bottom)]
    p.blob(pts, MOUTH_IN, LIP, sw=2.6)
    if tongue and bottom > 6:
        p.blob([(MX - w * 0.45, MY - bottom * 0.55), (MX, MY - bottom * 0.35), (MX + w * 0.45, MY - bottom * 0.55),
                (MX + w * 0.3, MY - bottom + 2), (MX - w * 0.3, MY - bottom + 2)], TONGUE, stroke=False)
    if teeth:
        p.blob([(MX - w * 0.55, MY + top - 1), (MX + w * 0.55, MY + top - 1), (MX + w * 0.45, MY + top - 6), (MX - w * 0.45, MY + top - 6)],
               WHITE, stroke=False)


def _smile(p, w, depth, width=3.2, lift=0):
    p.line([(MX - w, MY + lift), (MX, MY - depth), (MX + w, MY + lift)], LIP, width)


MOUTHS = {}


MOUTH_SCALE = 1.2     # drawn in small numbers, shown a little larger so a face reads across the room


def mouth(i):
    p = ScaledPiece('character/mouth/mo%d' % (i + 1), MOUTH, MOUTH_SCALE)
    k = i + 1
    if k == 1:
        _smile(p, 13, 6)
    elif k == 2:
        _open(p, 14, 2, 12, curve=3)
    elif k == 3:
        _smile(p, 16, 4, lift=3)
        p.line([(MX + 14, MY + 5), (MX + 18, MY + 2)], LIP, 2.4)
    elif k == 4:                     # small round "o"
        p.ellipse(MX, MY - 2, 6, 7, MOUTH_IN, LIP, sw=2.4)
    elif k == 5:
        _open(p, 16, 1, 14, teeth=True, curve=4)
    elif k == 6:                     # cat mouth
        p.line(arc_pts(MX - 6, MY, 6, 6, 180, 360, 6) + arc_pts(MX + 6, MY, 6, 6, 180, 360, 6)[1:], LIP, 3)
    elif k == 7:                     # tongue out
        _smile(p, 13, 4)
        p.blob([(MX - 6, MY - 4), (MX + 6, MY - 4), (MX + 5, MY - 13), (MX - 5, MY - 13)], TONGUE, dark(TONGUE), sw=2)
    elif k == 8:                     # half smile
        p.line([(MX - 10, MY - 1), (MX + 4, MY - 4), (MX + 13, MY + 3)], LIP, 3.2)
    elif k == 9:                     # flat calm
        p.line([(MX - 10, MY - 2), (MX + 10, MY - 2)], LIP, 3.2)
    elif k == 10:                    # pout
        p.ellipse(MX, MY - 3, 8, 5, '#FF7B8E', LIP, sw=2.4)
    elif k == 11:                    # kiss
        p.line([(MX - 3, MY + 3), (MX + 3, MY), (MX - 3, MY - 3), (MX + 3, MY - 6), (MX - 3, MY - 9)], LIP, 3)
    elif k == 12:                    # wide open for a bite
        _open(p, 15, 6, 20, tongue=True)
    elif k == 13:                    # toothy grin
        _open(p, 17, 3, 9, teeth=True, tongue=False, curve=3)
        p.line([(MX - 12, MY - 3), (MX + 12, MY - 3)], '#EADFE2', 1.6)
    elif k == 14:                    # big D
        p.blob([(MX - 16, MY + 3, 0), (MX + 16, MY + 3, 0), (MX + 10, MY - 12), (MX, MY - 16), (MX - 10, MY - 12)], MOUTH_IN, LIP, sw=2.6)
        p.blob([(MX - 9, MY - 9), (MX + 9, MY - 9), (MX, MY - 14)], TONGUE, stroke=False)
    elif k == 15:                    # wobbly
        p.line([(MX - 12, MY - 2), (MX - 6, MY + 1), (MX, MY - 2), (MX + 6, MY + 1), (MX + 12, MY - 2)], LIP, 3)
    elif k == 16:                    # tiny smile
        _smile(p, 7, 3, 3)
    elif k == 17:                    # grin with a tooth gap
        _open(p, 15, 2, 10, teeth=True, tongue=False, curve=4)
        p.line([(MX, MY + 1), (MX, MY - 5)], MOUTH_IN, 2)
    elif k == 18:                    # bucky
        _smile(p, 13, 5)
        p.blob([(MX - 5, MY - 4), (MX + 5, MY - 4), (MX + 5, MY - 10), (MX - 5, MY - 10)], WHITE, '#B8A9AD', sw=1.6)
        p.line([(MX, MY - 4), (MX, MY - 10)], '#B8A9AD', 1.4)
    elif k == 19:                    # lopsided open
        _open(p, 13, 1, 10, curve=2)
        p.line([(MX + 12, MY + 2), (MX + 17, MY + 6)], LIP, 2.6)
    elif k == 20:                    # small open smile
        _open(p, 9, 1, 8, tongue=False, curve=2)
    elif k == 21:                    # whistle
        p.circle(MX + 2, MY - 3, 4.5, MOUTH_IN, LIP, sw=2.4)
    elif k == 22:                    # chewing, cheeks full
        p.line([(MX - 10, MY - 3), (MX - 3, MY - 1), (MX + 3, MY - 4), (MX + 10, MY - 2)], LIP, 3)
        p.ellipse(MX + 24, MY + 4, 9, 8, '#000000', stroke=False, opacity=0.06)
    elif k == 23:                    # wide smile with dimples
        _smile(p, 18, 7)
        for s in (-1, 1):
            p.line([(MX + s * 19, MY + 4), (MX + s * 21, MY - 1)], LIP, 2.2)
    elif k == 24:                    # open o, bigger
        p.ellipse(MX, MY - 3, 8, 10, MOUTH_IN, LIP, sw=2.6)
        p.ellipse(MX, MY - 8, 5, 3, TONGUE, stroke=False)
    elif k == 25:                    # fang smile
        _smile(p, 14, 5)
        p.poly([(MX + 4, MY - 4.5), (MX + 9, MY - 3.5), (MX + 7, MY - 9)], WHITE, '#B8A9AD', sw=1.4)
    elif k == 26:                    # lipstick smile
        p.blob([(MX - 14, MY + 2), (MX, MY - 1), (MX + 14, MY + 2), (MX, MY - 9)], '#E5506A', '#9C2E43', sw=2.2)
    elif k == 27:                    # tongue side
        _smile(p, 14, 5)
        p.blob([(MX + 3, MY - 5), (MX + 11, MY - 3), (MX + 11, MY - 11), (MX + 5, MY - 12)], TONGUE, dark(TONGUE), sw=2)
    elif k == 28:                    # zigzag shy
        p.line([(MX - 10, MY - 2), (MX - 5, MY + 1), (MX, MY - 2), (MX + 5, MY + 1), (MX + 10, MY - 2)], LIP, 2.6, smooth=False)
    elif k == 29:                    # laughing open with teeth and tongue
        _open(p, 17, 4, 16, teeth=True, curve=4)
    else:                            # 30: soft smirk
        p.line([(MX - 11, MY + 1), (MX - 2, MY - 3), (MX + 8, MY - 1), (MX + 13, MY + 4)], LIP, 3.2)
    return p


EMOTION_MOUTHS = ['biglaugh', 'buon_ngu', 'buon_non', 'sad', 'scare', 'cuoi_mim', 'lanh', 'love', 'ngac_nhien', 'ngai_ngung',
                  'rung_rung', 'that_vong', 'them_an', 'tinh_nghich', 'tuc_gian', 'vui_ve']


def emotion_mouth(name):
    p = ScaledPiece('character/mouth/emotion_' + name, MOUTH, MOUTH_SCALE)
    if name == 'biglaugh':
        _open(p, 20, 5, 22, teeth=True, curve=5)
    elif name == 'buon_ngu':        # yawn
        p.ellipse(MX, MY - 5, 9, 12, MOUTH_IN, LIP, sw=2.6)
    elif name == 'buon_non':        # queasy wobble, green-tinged
        p.line([(MX - 13, MY - 3), (MX - 6, MY + 1), (MX, MY - 3), (MX + 6, MY + 1), (MX + 13, MY - 3)], '#5E7F3A', 3.4)
    elif name == 'sad':
        p.line([(MX - 12, MY - 8), (MX, MY - 1), (MX + 12, MY - 8)], LIP, 3.4)
    elif name == 'scare':
        p.blob([(MX - 13, MY - 2), (MX - 6, MY + 2), (MX, MY - 1), (MX + 6, MY + 2), (MX + 13, MY - 2), (MX + 9, MY - 12), (MX - 9, MY - 12)],
               MOUTH_IN, LIP, sw=2.6)
        p.line([(MX - 9, MY - 3), (MX + 9, MY - 3)], WHITE, 2.4)
    elif name == 'cuoi_mim':        # closed contented smile
        p.line([(MX - 14, MY + 2), (MX, MY - 6), (MX + 14, MY + 2)], LIP, 3.4)
        p.line([(MX - 15, MY + 4), (MX - 12, MY + 0.5)], LIP, 2.2)
        p.line([(MX + 15, MY + 4), (MX + 12, MY + 0.5)], LIP, 2.2)
    elif name == 'lanh':            # chattering teeth
        p.blob([(MX - 13, MY + 1), (MX + 13, MY + 1), (MX + 13, MY - 9), (MX - 13, MY - 9)], WHITE, LIP, sw=2.4)
        p.line([(MX - 13, MY - 4), (MX + 13, MY - 4)], '#B8A9AD', 1.8)
        for x in (-6, 0, 6):
            p.line([(MX + x, MY + 1), (MX + x, MY - 9)], '#B8A9AD', 1.4)
    elif name == 'love':            # kissy
        p.blob(heart_pts(MX, MY - 3, 9), '#FF5C7A', '#B0344C', sw=2.2)
    elif name == 'ngac_nhien':
        p.ellipse(MX, MY - 4, 8, 11, MOUTH_IN, LIP, sw=2.6)
    elif name == 'ngai_ngung':
        p.line([(MX - 8, MY - 2), (MX - 3, MY), (MX + 3, MY - 2), (MX + 8, MY)], LIP, 2.6)
    elif name == 'rung_rung':       # trembling lip
        p.line([(MX - 12, MY - 6), (MX - 6, MY - 2), (MX, MY - 4), (MX + 6, MY - 2), (MX + 12, MY - 6)], LIP, 3.2)
    elif name == 'that_vong':
        p.line([(MX - 11, MY - 5), (MX + 11, MY - 2)], LIP, 3.4)
    elif name == 'them_an':         # licking lips
        _smile(p, 13, 5)
        p.blob([(MX + 2, MY - 4), (MX + 12, MY - 1), (MX + 14, MY - 9), (MX + 6, MY - 11)], TONGUE, dark(TONGUE), sw=2)
    elif name == 'tinh_nghich':     # cheeky tongue
        p.line([(MX - 13, MY + 2), (MX, MY - 4), (MX + 13, MY + 2)], LIP, 3.2)
        p.blob([(MX - 5, MY - 3), (MX + 6, MY - 3), (MX + 5, MY - 13), (MX - 4, MY - 13)], TONGUE, dark(TONGUE), sw=2)
    elif name == 'tuc_gian':        # gritted
        p.blob([(MX - 14, MY - 8), (MX, MY - 4), (MX + 14, MY - 8), (MX + 13, MY - 1), (MX, MY + 2), (MX - 13, MY - 1)], WHITE, LIP, sw=2.6)
        p.line([(MX - 13, MY - 4), (MX + 13, MY - 4)], '#B8A9AD', 1.6)
    else:                           # vui_ve: big happy open smile
        _open(p, 16, 2, 14, curve=5)
    return p


# ---- cheeks (both in one piece, own colours) -------------------------------------------------------

CX, CY = 54, 292


def _both(fn):
    for s in (-1, 1):
        fn(s, s * CX, CY)


# The first six are the ones the makeup room offers: each a different idea, not six shades of one.
CHEEK_ORDER = [1, 8, 12, 13, 9, 11, 2, 3, 4, 5, 6, 7, 10, 14, 15, 16, 17, 18, 19, 20, 21, 22]


def cheek(i):
    p = Piece('character/cheek/bl%d' % (i + 1))
    k = CHEEK_ORDER[i]
    i = k - 1
    pinks = ['#FF9DB0', '#FFB3A8', '#FF8FA3', '#F7A1C4', '#FFA07A', '#FF9DB0']
    col = pinks[i % len(pinks)]
    if k in (1, 2, 3, 4, 5, 6):
        r = [13, 11, 15, 12, 14, 10][i]
        _both(lambda s, x, y: p.ellipse(x, y, r, r * 0.62, col, stroke=False, opacity=0.75))
    elif k == 7:                     # freckles on a faint glow
        _both(lambda s, x, y: (p.ellipse(x, y, 14, 10, '#FFB3A8', stroke=False, opacity=0.35),
                               [p.circle(x + dx, y + dy, 2.8, '#B97A57', stroke=False) for dx, dy in ((-7, 2), (2, 5), (8, -1), (-1, -4), (6, -7), (-8, -6))]))
    elif k == 8:                     # blush with shine lines
        _both(lambda s, x, y: (p.ellipse(x, y, 13, 8, col, stroke=False, opacity=0.7),
                               [p.line([(x - 6 + j * 6, y - 3), (x - 3 + j * 6, y + 3)], '#FFFFFF', 1.8, opacity=0.8) for j in range(3)]))
    elif k == 9:                     # hearts
        _both(lambda s, x, y: p.blob(heart_pts(x, y, 8), '#FF8FA3', '#C4566C', sw=1.6))
    elif k == 10:                    # stars
        _both(lambda s, x, y: _star(p, x, y, 8, '#FFC145', '#B58524'))
    elif k == 11:                    # round rosy
        _both(lambda s, x, y: p.circle(x, y, 11, '#FF7B8E', stroke=False, opacity=0.55))
    elif k == 12:                    # three lines
        _both(lambda s, x, y: [p.line([(x - 7 + j * 6, y - 4), (x - 4 + j * 6, y + 4)], '#E8637C', 2.2) for j in range(3)])
    elif k == 13:                    # freckles and blush
        _both(lambda s, x, y: (p.ellipse(x, y, 12, 7, col, stroke=False, opacity=0.55),
                               [p.circle(x + dx, y + dy, 2, '#B97A57', stroke=False) for dx, dy in ((-5, 1), (2, 3), (6, -2))]))
    elif k == 14:                    # swirls
        _both(lambda s, x, y: p.line([(x + 2 * math.cos(math.radians(a)) * (1 + a / 200), y + 2 * math.sin(math.radians(a)) * (1 + a / 200))
                                      for a in range(0, 700, 60)], '#F27C95', 2.2))
    elif k == 15:                    # painted dots
        _both(lambda s, x, y: [p.circle(x + dx, y, 3.2, '#FF6F91', stroke=False) for dx in (-7, 0, 7)])
    elif k == 16:                    # flower
        def fl(s, x, y):
            for a in range(0, 360, 72):
                p.circle(x + 5 * math.cos(math.radians(a)), y + 5 * math.sin(math.radians(a)), 3.6, '#FFB3C7', '#D9708C', sw=1.2)
            p.circle(x, y, 2.6, '#FFC145', stroke=False)
        _both(fl)
    elif k == 17:                    # peach wide
        _both(lambda s, x, y: p.ellipse(x, y - 2, 17, 8, '#FFB08A', stroke=False, opacity=0.6))
    elif k == 18:                    # moles / beauty spot (one side)
        p.circle(CX - 6, CY - 4, 2.6, '#6B4A3A', stroke=False)
        p.ellipse(-CX, CY, 12, 7, col, stroke=False, opacity=0.45)
        p.ellipse(CX, CY, 12, 7, col, stroke=False, opacity=0.45)
    elif k == 19:                    # sparkles
        _both(lambda s, x, y: (p.ellipse(x, y, 14, 9, '#FFB3C7', stroke=False, opacity=0.5), _star(p, x, y + 2, 8, '#FFFFFF', '#9FB8D9'),
                               p.circle(x + 9, y - 6, 2.6, '#FFFFFF', '#9FB8D9', sw=1)))
    elif k == 20:                    # sun-kissed across the nose
        p.blob([(-62, 296), (0, 300), (62, 296), (60, 284), (0, 290), (-60, 284)], '#FF9F7A', stroke=False, opacity=0.4)
    elif k == 21:                    # rainbow stripes
        _both(lambda s, x, y: [p.line([(x - 8, y + 4 - j * 4), (x + 8, y + 4 - j * 4)], c, 2.6) for j, c in enumerate(('#FF7A59', '#FFC145', '#8BD45B'))])
    else:                            # 22: tiny dot blush
        _both(lambda s, x, y: p.circle(x, y, 6, '#FF7B8E', stroke=False, opacity=0.7))
    return p


EMOTION_CHEEKS = ['biglaugh', 'buon_non', 'sad', 'scare', 'buon_ngu', 'lanh', 'love', 'ngac_nhien', 'ngai_ngung',
                  'that_vong', 'them_an', 'tinh_nghich', 'tuc_gian', 'vui_ve']


def emotion_cheek(name):
    p = Piece('character/cheek/emotion_' + name)
    if name == 'biglaugh':
        _both(lambda s, x, y: p.ellipse(x, y, 18, 11, '#FF8FA3', stroke=False, opacity=0.75))
        for s in (-1, 1):       # tears of laughter at the corners of the eyes
            p.blob([(s * 62, 318, 0), (s * 68, 306), (s * 62, 300), (s * 56, 306)], TEAR, dark(TEAR), sw=1.6)
    elif name == 'buon_non':        # green queasy shade
        _both(lambda s, x, y: p.ellipse(x, y + 2, 18, 11, '#9BD17A', stroke=False, opacity=0.55))
    elif name == 'sad':             # a tear
        p.blob([(-46, 306, 0), (-40, 294), (-46, 288), (-52, 294)], TEAR, dark(TEAR), sw=1.8)
    elif name == 'scare':           # blue fright lines
        _both(lambda s, x, y: [p.line([(x - 6 + j * 6, y + 12), (x - 6 + j * 6, y - 2)], '#7B8CFF', 2.4, opacity=0.8) for j in range(3)])
    elif name == 'buon_ngu':        # drowsy bubble
        p.circle(20, 276, 7, '#DCEEFF', '#8FB6D9', sw=1.6)
        p.circle(17, 279, 2, '#FFFFFF', stroke=False)
    elif name == 'lanh':            # cold blue cheeks
        _both(lambda s, x, y: p.ellipse(x, y, 13, 8, '#9CC8F5', stroke=False, opacity=0.8))
    elif name == 'love':
        _both(lambda s, x, y: (p.ellipse(x, y, 13, 8, '#FF8FA3', stroke=False, opacity=0.6), p.blob(heart_pts(x + s * 10, y + 12, 6), '#FF5C7A', '#B0344C', sw=1.4)))
    elif name == 'ngac_nhien':
        _both(lambda s, x, y: p.circle(x, y, 7, '#FF9DB0', stroke=False, opacity=0.6))
    elif name == 'ngai_ngung':      # deep shy blush
        _both(lambda s, x, y: (p.ellipse(x, y, 17, 10, '#FF6F8A', stroke=False, opacity=0.7),
                               [p.line([(x - 8 + j * 7, y - 4), (x - 5 + j * 7, y + 4)], '#E0435F', 2) for j in range(3)]))
    elif name == 'that_vong':       # gloomy lines
        _both(lambda s, x, y: [p.line([(x - 8 + j * 6, y + 10), (x - 8 + j * 6, y - 4)], '#8E8AA6', 2.2, opacity=0.7) for j in range(3)])
    elif name == 'them_an':         # drool
        _both(lambda s, x, y: p.ellipse(x, y, 12, 7, '#FF9DB0', stroke=False, opacity=0.6))
        p.blob([(12, 278), (16, 266), (12, 260), (8, 266)], TEAR, dark(TEAR), sw=1.4)
    elif name == 'tinh_nghich':
        _both(lambda s, x, y: p.ellipse(x, y, 12, 7, '#FF8FA3', stroke=False, opacity=0.7))
    elif name == 'tuc_gian':        # red anger mark and flush
        _both(lambda s, x, y: p.ellipse(x, y + 2, 17, 11, '#FF6F6F', stroke=False, opacity=0.55))
        for a in (45, 135, 225, 315):      # a cross-shaped cross-vein at the temple
            r = math.radians(a)
            p.line([(64 + 4 * math.cos(r), 318 + 4 * math.sin(r)), (64 + 11 * math.cos(r), 318 + 11 * math.sin(r))], '#E8504F', 3.6)
    else:                           # vui_ve
        _both(lambda s, x, y: p.ellipse(x, y, 14, 8, '#FF9DB0', stroke=False, opacity=0.8))
    return p


def closed_eyes():
    """Happy closed eyes shown while chewing (the eat animation hides the real eyes)."""
    p = Piece('character/eye/closed_chew')
    for s in (-1, 1):
        p.line(arc_pts(s * 31, EY - 3, 13, 10, 160, 20, 8), INK, 4)
    return p
