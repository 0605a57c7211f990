"""Hair: sixteen front styles (over the head, framing the face) and ten back styles (behind it).

A style is a handful of numbers for one parametric shape, so neighbours differ in shape, length and
texture. Plain hair is drawn in greys for the hair colour tint; the gradient versions use the same
outline filled with one of the three hair gradients.
"""
import math

from kit import Piece, dark

# Hair is drawn a little below white so its shine (white) still shows once the hair colour is multiplied in.
G_FILL = '#DDDDDD'
G_LINE = dark(G_FILL)

GRADIENTS = [('#FF8FB1', '#9B6BDF'), ('#6FA8FF', '#4FC1B0'), ('#FFC145', '#FF7A59')]

# fringe: kind of fringe; top: crown height; vol: width; side: how low the side locks reach (y);
# tex: smooth / curly / spiky; extra: a cowlick, a quiff...
FRONT = [
    dict(fringe='side', top=430, vol=1.00, side=300, tex='smooth', extra=None),       # FH1 side-swept short
    dict(fringe='spiky', top=440, vol=1.02, side=318, tex='spiky', extra=None),       # FH2 spiky
    dict(fringe='straight', top=428, vol=1.04, side=262, tex='smooth', extra=None),   # FH3 blunt bob fringe
    dict(fringe='curly', top=440, vol=1.10, side=300, tex='curly', extra=None),       # FH4 curly top
    dict(fringe='none', top=424, vol=0.98, side=312, tex='smooth', extra='quiff'),    # FH5 swept back quiff
    dict(fringe='part', top=428, vol=1.02, side=280, tex='smooth', extra=None),       # FH6 middle part curtains
    dict(fringe='straight', top=430, vol=1.00, side=322, tex='smooth', extra='ahoge'),  # FH7 bowl cut, cowlick
    dict(fringe='swoop', top=434, vol=1.03, side=296, tex='smooth', extra=None),      # FH8 big swoop
    dict(fringe='buzz', top=412, vol=0.96, side=318, tex='smooth', extra=None),       # FH9 buzz cut
    dict(fringe='curly', top=452, vol=1.22, side=276, tex='curly', extra=None),       # FH10 big curls
    dict(fringe='part', top=430, vol=1.04, side=214, tex='smooth', extra=None),       # FH11 long curtains
    dict(fringe='straight', top=432, vol=1.06, side=220, tex='smooth', extra='clip'),  # FH12 long straight fringe
    dict(fringe='side', top=436, vol=1.06, side=230, tex='wavy', extra=None),         # FH13 wavy side part
    dict(fringe='spiky', top=434, vol=1.04, side=240, tex='smooth', extra='ahoge'),   # FH14 choppy layers
    dict(fringe='swoop', top=438, vol=1.08, side=210, tex='wavy', extra='braid'),     # FH15 swoop with braid
    dict(fringe='curly', top=436, vol=1.08, side=226, tex='curly', extra='puff'),     # FH16 curly long, top puff
]

HC = (0, 334)       # centre of the hair cap


def _fringe(style):
    """The lower edge of the front hair from the right temple to the left one."""
    k = style['fringe']
    xs = [74 - i * 148 / 12 for i in range(13)]
    if k == 'straight':
        ys = [352 + 4 * abs(x) / 74 for x in xs]
        pts = [(x, y) for x, y in zip(xs, ys)]
    elif k == 'side':
        pts = [(x, 398 - (74 - x) / 148 * 50 + (6 if i % 3 == 1 else 0)) for i, x in enumerate(xs)]
    elif k == 'part':
        pts = [(x, 352 + 52 * (1 - abs(x) / 74) ** 1.5) for x in xs]
    elif k == 'spiky':
        pts = [(x, (356 if i % 2 == 0 else 378) + 6 * (1 - abs(x) / 74), 0) for i, x in enumerate(xs)]
    elif k == 'curly':
        pts = []
        for i, x in enumerate(xs):
            pts.append((x, 366 if i % 2 == 0 else 378))
    elif k == 'none':
        pts = [(x, 384 + 18 * (1 - (x / 74) ** 2)) for x in xs]
    elif k == 'buzz':
        pts = [(x, 386 + 10 * (1 - (x / 74) ** 2)) for x in xs]
    else:  # swoop: low over the left eye, high on the right
        pts = [(x, 402 - 50 * ((74 - x) / 148) ** 0.8 + (4 if i % 4 == 2 else 0)) for i, x in enumerate(xs)]
    # never above the skull: a hairline higher than the head would leave a hole at the temples
    from body import HEAD_C, HEAD_RX, HEAD_RY
    out = []
    for p in pts:
        top = HEAD_C[1] + HEAD_RY * math.sqrt(max(0.0, 1 - (p[0] / HEAD_RX) ** 2)) - 8
        out.append((p[0], min(p[1], top)) + tuple(p[2:]))
    return out


def _outline(style):
    """Crown from the left temple over the top to the right one, the right lock, the fringe, the left lock."""
    vol, top = style['vol'], style['top']
    rx = 98 * vol
    ry = top - HC[1]
    tex = style['tex']
    contour = []
    steps = 18
    for i in range(steps + 1):
        a = math.radians(180 - i * (180 / steps))
        r, sharp = 1.0, 1
        if tex == 'curly':
            r = 1.0 if i % 2 == 0 else 1.07
        elif tex == 'spiky':
            r = 1.0 if i % 2 == 0 else 1.12
            sharp = 0 if i % 2 == 1 else 1
        elif tex == 'wavy':
            r = 1.0 + 0.03 * math.sin(i * 1.7)
        contour.append((HC[0] + rx * r * math.cos(a), HC[1] + ry * r * math.sin(a), sharp))
    side = min(style['side'], 326)
    bulge = 1.05 if tex == 'curly' else 1.0
    contour += [(rx * 0.99 * bulge, (side + 334) / 2 + 6), (rx * 0.9, side), (77, side + 10), (74, 342)]
    contour += _fringe(style)
    contour += [(-74, 342), (-77, side + 10), (-rx * 0.9, side), (-rx * 0.99 * bulge, (side + 334) / 2 + 6)]
    return contour


def draw_front(p, i, fill, line):
    st = FRONT[i]
    contour = _outline(st)
    if st['extra'] == 'puff':
        p.circle(0, st['top'] + 10, 34, fill, line)
        for a in range(0, 360, 45):
            r = math.radians(a)
            p.circle(34 * math.cos(r) * 0.9, st['top'] + 10 + 34 * math.sin(r) * 0.9, 9, fill, stroke=False)
    if st['extra'] == 'quiff':
        p.blob([(-40, 412), (-20, 452), (30, 462), (60, 440), (40, 420)], fill, line)
    p.blob(contour, fill, line)
    p.clip_begin(contour)
    if st['extra'] == 'quiff':
        p.blob([(-38, 414), (-18, 450), (28, 458), (56, 440), (36, 424), (0, 426)], fill, stroke=False)
    # shading under the crown and strands that follow the style
    p.shade([(-80, 360), (-40, 372), (0, 376), (40, 372), (80, 360), (80, 350), (0, 362), (-80, 350)], opacity=0.08)
    rx = 98 * st['vol']
    if st['tex'] in ('smooth', 'wavy'):
        for k in range(-3, 4):
            x = k * 20
            y_top = st['top'] - 14 - abs(k) * 4
            sway = 10 if st['fringe'] in ('side', 'swoop') else 0
            p.line([(x * 0.6, y_top), (x * 0.9 - sway, y_top - 24), (x - sway * 1.5, y_top - 46)], '#000000', 2.2, opacity=0.12)
        # shine band
        p.line([(-rx * 0.62, st['top'] - 34), (-rx * 0.38, st['top'] - 17), (-rx * 0.1, st['top'] - 12)], '#FFFFFF', 7, opacity=0.8)
    elif st['tex'] == 'curly':
        for a in range(200, -20, -30):
            r = math.radians(a)
            cx, cy = rx * 0.75 * math.cos(r), HC[1] + (st['top'] - HC[1]) * 0.75 * math.sin(r)
            p.line([(cx - 6, cy), (cx, cy + 6), (cx + 6, cy)], '#000000', 2.2, opacity=0.14)
        p.line([(-40, st['top'] - 18), (-10, st['top'] - 10)], '#FFFFFF', 6, opacity=0.8)
    else:  # spiky
        for k in range(-2, 3):
            p.line([(k * 24, st['top'] - 40), (k * 30, st['top'] - 8)], '#000000', 2.2, opacity=0.12)
        p.line([(-50, st['top'] - 28), (-16, st['top'] - 14)], '#FFFFFF', 6, opacity=0.8)
    p.clip_end()
    if st['extra'] == 'ahoge':
        p.line([(6, st['top'] - 4), (16, st['top'] + 22), (30, st['top'] + 16)], line, 8)
        p.line([(6, st['top'] - 4), (16, st['top'] + 22), (30, st['top'] + 16)], fill, 4.5)
    if st['extra'] == 'braid':
        for j in range(5):
            y = 330 - j * 20
            p.ellipse(-94, y, 12, 11, fill, line, sw=3)
            p.line([(-102, y + 3), (-86, y - 3)], '#000000', 2, opacity=0.15)
    if st['extra'] == 'clip':
        p.blob([(44, 396), (70, 404), (72, 394), (46, 386)], '#FFFFFF', '#A0A0A0', sw=2.5)


def front(i, grad=None):
    name = 'character/hair/fh%d_f_front' % (i + 1) + ('' if grad is None else '_gradient_%d' % (grad + 1))
    p = Piece(name, tint=grad is None)
    if grad is None:
        draw_front(p, i, G_FILL, G_LINE)
    else:
        top, bottom = GRADIENTS[grad]
        from kit import dark, mix
        fill = p.gradient(FRONT[i]['top'] + 10, 240, top, bottom)
        draw_front(p, i, fill, dark(mix(top, bottom, 0.5)))
    return p


# back hair, catalogue Type_2_FH10 .. Type_2_FH19
BACK = [
    dict(kind='long', bottom=120, width=112, tex='smooth'),       # FH10 long straight
    dict(kind='bob', bottom=236, width=108, tex='smooth'),        # FH11 shoulder bob
    dict(kind='ponytail', bottom=210, width=0, tex='smooth'),     # FH12 high ponytail
    dict(kind='pigtails', bottom=190, width=0, tex='smooth'),     # FH13 twin pigtails
    dict(kind='bun', bottom=0, width=0, tex='smooth'),            # FH14 top bun
    dict(kind='spacebuns', bottom=0, width=0, tex='curly'),       # FH15 two buns
    dict(kind='long', bottom=150, width=124, tex='wavy'),         # FH16 long waves
    dict(kind='braids', bottom=140, width=0, tex='smooth'),       # FH17 two braids
    dict(kind='cloud', bottom=250, width=140, tex='curly'),       # FH18 big curly cloud
    dict(kind='flip', bottom=262, width=112, tex='smooth'),       # FH19 short flipped ends
]


def draw_back(p, i, fill, line):
    st = BACK[i]
    k = st['kind']
    cap = [(-96, 330), (-92, 390), (-50, 424), (0, 432), (50, 424), (92, 390), (96, 330)]
    if k in ('long', 'bob', 'flip'):
        w, b = st['width'], st['bottom']
        pts = [(-w * 0.86, 380), (-w * 0.98, 300), (-w, (300 + b) / 2), (-w * 0.92, b + 10), (-w * 0.7, b, 0)]
        if st['tex'] == 'wavy':        # waves down the sides
            pts = [(-w * 0.86, 380), (-w * 0.98, 300)] + [(-w * (1.0 if j % 2 == 0 else 0.88), 300 - (300 - b) * (j + 1) / 6) for j in range(5)] + [(-w * 0.7, b, 0)]
        if k == 'flip':
            pts[-2:] = [(-w * 1.08, b + 6), (-w * 0.9, b + 16), (-w * 0.78, b + 4, 0)]
        mid = [(-w * 0.4, b + 10), (0, b + 2), (w * 0.4, b + 10)]
        if st['tex'] == 'wavy':
            mid = [(-w * 0.45, b - 6), (-w * 0.15, b + 10), (w * 0.15, b - 6), (w * 0.45, b + 10)]
        right = [(-x, y) + tuple(r) for (x, y, *r) in pts]          # down the right side, top to bottom
        outline = cap[2:5] + right + mid[::-1] + pts[::-1]
        p.blob(outline, fill, line)
        p.clip_begin(outline)
        for s in (-1, 1):
            p.line([(s * w * 0.7, 330), (s * w * 0.8, (330 + b) / 2), (s * w * 0.72, b + 20)], '#000000', 2.4, opacity=0.12)
        p.shade([(-w * 0.6, 300), (0, 310), (w * 0.6, 300), (w * 0.6, b + 16), (0, b + 8), (-w * 0.6, b + 16)], opacity=0.10)
        p.clip_end()
    elif k == 'cloud':
        w, b = st['width'], st['bottom']
        pts = []
        for j in range(22):
            a = math.radians(90 + j * 360 / 22)
            r = 1.0 if j % 2 == 0 else 1.08
            pts.append((w * r * math.cos(a), 350 + (440 - 350) * r * max(math.sin(a), -1.0) * (1 if math.sin(a) > 0 else 1.1)))
        p.blob(pts, fill, line)
        p.shade([(-w * 0.7, 300), (0, 290), (w * 0.7, 300), (w * 0.5, 270), (-w * 0.5, 270)], opacity=0.1)
    else:
        p.blob(cap, fill, line)        # the back of the head, so the buns and tails sit on hair
    if k == 'ponytail':
        p.blob([(20, 420), (70, 452), (118, 420), (128, 340), (112, 250), (100, 210), (94, 270), (86, 350), (52, 400)], fill, line)
        p.blob([(22, 420), (42, 440), (56, 426), (40, 408)], '#FF8FB1', '#A65D73', sw=2.6)
        p.line([(80, 430), (108, 380), (110, 300)], '#000000', 2.2, opacity=0.14)
    elif k == 'pigtails':
        for s in (-1, 1):
            p.blob([(s * 80, 396), (s * 124, 392), (s * 150, 330), (s * 146, 240), (s * 128, 190), (s * 118, 250), (s * 108, 320), (s * 90, 360)], fill, line)
            p.circle(s * 88, 384, 11, '#FFC145', '#A67D2D', sw=2.6)
            p.line([(s * 130, 360), (s * 138, 300), (s * 134, 230)], '#000000', 2.2, opacity=0.14)
    elif k == 'bun':
        p.circle(0, 452, 38, fill, line)
        p.line([(-22, 460), (0, 474), (22, 462)], '#000000', 2.4, opacity=0.15)
        p.line([(-18, 440), (8, 430)], '#000000', 2.4, opacity=0.12)
    elif k == 'spacebuns':
        for s in (-1, 1):
            p.circle(s * 62, 432, 30, fill, line)
            for a in range(0, 360, 60):
                r = math.radians(a)
                p.circle(s * 62 + 20 * math.cos(r), 432 + 20 * math.sin(r), 9, fill, stroke=False)
            p.line([(s * 50, 440), (s * 62, 450), (s * 74, 440)], '#000000', 2.2, opacity=0.14)
    elif k == 'braids':
        for s in (-1, 1):
            for j in range(9):
                y = 320 - j * 22
                p.ellipse(s * 100, y, 15, 13, fill, line, sw=3)
                p.line([(s * 90, y + 4), (s * 110, y - 4)], '#000000', 2, opacity=0.15)
            p.ellipse(s * 100, 320 - 9 * 22 + 4, 8, 7, '#4FC1B0', '#337D72', sw=2.4)
            p.blob([(s * 100, 120), (s * 92, 96), (s * 108, 96)], fill, line)


def back(i, grad=None):
    name = 'character/hair/type_2_fh%d_back' % (i + 10) + ('' if grad is None else '_gradient_%d' % (grad + 1))
    p = Piece(name, tint=grad is None)
    if grad is None:
        draw_back(p, i, G_FILL, G_LINE)
    else:
        from kit import dark, mix
        top, bottom = GRADIENTS[grad]
        fill = p.gradient(460, 120, top, bottom)
        draw_back(p, i, fill, dark(mix(top, bottom, 0.5)))
    return p
