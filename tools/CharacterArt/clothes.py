"""Clothes: shirts with sleeves, jackets, dresses and jumpsuits with their parts, trousers, shoes,
hats and accessories. Tinted garments are drawn in greys (the game multiplies in the colour);
shoes and accessories carry their own colours.
"""
import math

from kit import Piece, G_FILL, G_LINE, dark, light, arc_pts
from body import ARM_UP, ARM_LOW, HAND, LEG, FOOT, ARM_R, capsule_pts, along, torso_pts

DETAIL = '#000000'      # details of tinted garments are darker greys: they stay the garment's hue
G_MID = '#DADADA'       # a second tone inside a tinted garment (cuffs, bands, panels)
G_LIGHT = '#FFFFFF'


def _dline(p, pts, w=2.4, op=0.22):
    p.line(pts, DETAIL, w, opacity=op)


# ---- sleeves -------------------------------------------------------------------------------------

def sleeve_upper(p, side, length, extra=4, fill=G_FILL, line=G_LINE, cuff=False):
    """Sleeve over the upper arm, from over the shoulder down `length` (0..1) of the upper arm."""
    a, b = ARM_UP[side]
    s = -1 if side == 'left' else 1
    top = (a[0] - s * 1, a[1] + 3)
    end = along(a, b, max(length, 0.3))
    r = ARM_R + extra
    p.blob(capsule_pts(top, end, r + 0.5, r, bulge=0.5), fill, line)
    if cuff:
        c0, c1 = along(a, b, length - 0.12, r), along(a, b, length - 0.12, -r)
        p.line([c0, c1], G_MID, 6)
        _dline(p, [c0, c1], 2, 0.18)
    _dline(p, [along(a, b, 0.1, -s * r * 0.5), along(a, b, max(length, 0.3) * 0.9, -s * r * 0.4)], 2, 0.10)


def sleeve_lower(p, side, length, extra=4, fill=G_FILL, line=G_LINE, band=False):
    """Sleeve over the forearm, from the elbow down `length` (0..1) of it."""
    a, b = ARM_LOW[side]
    r = ARM_R + extra - 1
    if band:       # puff sleeves end in a ribbon tied round the wrist
        c = along(a, b, 0.86)
        p.line([along(a, b, 0.86, r - 2), along(a, b, 0.86, -(r - 2))], line, 8)
        p.line([along(a, b, 0.86, r - 2), along(a, b, 0.86, -(r - 2))], G_MID, 5)
        p.blob([c, (c[0] - 9, c[1] + 6), (c[0] - 9, c[1] - 6)], G_MID, line, sw=2)
        p.blob([c, (c[0] + 9, c[1] + 6), (c[0] + 9, c[1] - 6)], G_MID, line, sw=2)
        return
    start = (a[0], a[1] + 6)
    end = along(a, b, length)
    p.blob(capsule_pts(start, end, r, r - 1), fill, line)
    if length > 0.8:
        c0, c1 = along(a, b, length - 0.1, r - 0.5), along(a, b, length - 0.1, -(r - 0.5))
        p.line([c0, c1], G_MID, 5)
        _dline(p, [c0, c1], 1.8, 0.2)


def sleeve_whole(p, side, length_up, length_low, extra=4, fill=G_FILL, line=G_LINE):
    """The back arm's sleeve in one piece: the upper part, and the forearm part when it reaches that far."""
    sleeve_upper(p, side, length_up, extra, fill, line)
    if length_low > 0:
        sleeve_lower(p, side, length_low, extra, fill, line)


# ---- shirts --------------------------------------------------------------------------------------

# neck, hem, pattern, sleeves (None / short / three / long), special
SHIRTS = [
    ('crew', 110, 'plain', 'short', None),          # TC_1 tee
    ('collar', 108, 'buttons', 'long', 'bowtie'),   # TC_2 shirt and bow tie
    ('crew', 112, 'stripes', 'long', None),         # TC_3 striped long sleeve
    ('scoop', 114, 'plain', None, None),            # TC_4 tank top
    ('hood', 104, 'pocket', 'long', 'strings'),     # TC_5 hoodie
    ('straps', 116, 'frill', None, None),           # TC_6 camisole with frill
    ('vneck', 110, 'star', 'short', None),          # TC_7 star tee
    ('turtle', 106, 'cable', 'long', None),         # TC_8 turtleneck jumper
    ('collar', 108, 'plaid', 'three', 'tie'),       # TC_9 check shirt and tie
    ('crew', 110, 'raglan', 'three', None),         # TC_10 raglan tee
    ('scoop', 130, 'dots', None, None),             # TC_11 crop top, dots
    ('halter', 116, 'heart', None, None),           # TC_12 halter with a heart
    ('straps', 110, 'chevron', None, None),         # TC_13 zigzag vest top
    ('crew', 100, 'band', 'long', None),            # TC_14 long tunic with a band
    ('boat', 112, 'sailor', 'short', None),         # TC_15 sailor top
    ('vneck', 108, 'sporty', 'short', None),        # TC_16 sport jersey
    ('collar', 110, 'flowers', 'short', None),      # TC_17 flowered shirt
]


def shirt_body(i):
    neck, hem, pattern, sleeves, special = SHIRTS[i]
    p = Piece('character/shirt/tc_%d_body' % (i + 1), tint=True)
    sleeveless = sleeves is None
    sh = 44 if sleeveless else 50
    pts = torso_pts(top=240, bottom=hem, sh=sh, waist=44, hip=49)
    if neck in ('straps', 'halter'):
        pts = [(-40, 206), (-44, 170), (-46, hem + 12), (-42, hem), (0, hem - 2), (42, hem), (46, hem + 12), (44, 170), (40, 206),
               (0, 200)]
    p.blob(pts, G_FILL, G_LINE)
    # patterns (in darker greys, so they take the garment's colour)
    if pattern == 'stripes':
        for y in range(hem + 16, 230, 22):
            p.line([(-46, y), (46, y)], DETAIL, 7, opacity=0.16)
    elif pattern == 'buttons':
        p.line([(0, 232), (0, hem + 4)], DETAIL, 2, opacity=0.2)
        for y in range(hem + 18, 226, 26):
            p.circle(5, y, 3, G_LIGHT, '#9A9A9A', sw=1.4)
    elif pattern == 'pocket':
        p.blob([(-28, 160), (28, 160), (32, 128), (-32, 128)], G_MID, G_LINE, sw=2.4)
    elif pattern == 'frill':
        for x in range(-40, 44, 12):
            p.circle(x, hem + 4, 7, G_FILL, G_LINE, sw=2)
    elif pattern == 'star':
        from face import _star
        _star(p, 0, 172, 22, G_LIGHT, '#9A9A9A')
    elif pattern == 'cable':
        for x in (-22, 0, 22):
            p.line([(x, 226), (x + 5, 200), (x - 5, 176), (x + 5, 152), (x - 5, 128), (x, hem + 8)], DETAIL, 3, opacity=0.16)
    elif pattern == 'plaid':
        for x in range(-40, 44, 20):
            p.line([(x, 228), (x, hem + 4)], DETAIL, 5, opacity=0.12)
        for y in range(hem + 14, 230, 20):
            p.line([(-46, y), (46, y)], DETAIL, 5, opacity=0.12)
    elif pattern == 'raglan':
        for s in (-1, 1):
            p.blob([(s * 18, 238), (s * 52, 226), (s * 46, 200)], G_MID, stroke=False)
    elif pattern == 'dots':
        for x, y in ((-26, 200), (4, 214), (28, 190), (-12, 168), (20, 150), (-30, 146)):
            p.circle(x, y, 5, G_LIGHT, stroke=False)
    elif pattern == 'heart':
        from face import heart_pts
        p.blob(heart_pts(0, 168, 18), G_LIGHT, '#9A9A9A', sw=2)
    elif pattern == 'chevron':
        for y in (200, 170, 140):
            p.line([(-42, y), (-21, y - 12), (0, y), (21, y - 12), (42, y)], DETAIL, 5, opacity=0.16, smooth=False)
    elif pattern == 'band':
        p.blob([(-47, 140), (47, 140), (48, 120), (-48, 120)], G_MID, stroke=False)
        _dline(p, [(-47, 140), (47, 140)], 2, 0.2)
    elif pattern == 'sailor':
        p.blob([(-40, 238), (0, 196, 0), (40, 238), (30, 240), (0, 212), (-30, 240)], G_MID, G_LINE, sw=2.4)
        p.line([(-46, 130), (46, 130)], DETAIL, 5, opacity=0.18)
    elif pattern == 'sporty':
        for s in (-1, 1):
            p.line([(s * 40, 230), (s * 44, hem + 6)], G_LIGHT, 6)
        p.circle(0, 170, 16, G_MID, G_LINE, sw=2.4)
    elif pattern == 'flowers':
        for x, y in ((-24, 206), (22, 190), (-8, 160), (28, 140), (-30, 134)):
            for a in range(0, 360, 72):
                r = math.radians(a)
                p.circle(x + 5 * math.cos(r), y + 5 * math.sin(r), 4, G_LIGHT, stroke=False)
            p.circle(x, y, 2.6, G_MID, stroke=False)
    # necklines
    if neck == 'crew':
        p.blob(arc_pts(0, 242, 16, 12, 180, 360, 6), '#D0D0D0', G_LINE, sw=2.4)
    elif neck == 'vneck':
        p.poly([(-16, 240), (16, 240), (0, 214)], '#D0D0D0', G_LINE, sw=2.4)
    elif neck == 'scoop':
        p.blob(arc_pts(0, 242, 22, 18, 180, 360, 6), '#D0D0D0', G_LINE, sw=2.4)
    elif neck == 'collar':
        for s in (-1, 1):
            p.poly([(s * 3, 236), (s * 22, 244), (s * 20, 222)], G_LIGHT, G_LINE, sw=2.6)
    elif neck == 'turtle':
        p.blob([(-20, 258), (20, 258), (22, 236), (-22, 236)], G_MID, G_LINE, sw=2.6)
        for x in (-12, -4, 4, 12):
            _dline(p, [(x, 256), (x, 238)], 1.6, 0.16)
    elif neck == 'hood':
        p.blob([(-44, 246), (-24, 258), (0, 250), (24, 258), (44, 246), (30, 230), (0, 226), (-30, 230)], G_MID, G_LINE, sw=3)
        p.blob(arc_pts(0, 246, 14, 10, 180, 360, 6), '#D0D0D0', stroke=False)
    elif neck == 'boat':
        p.line([(-30, 238), (0, 234), (30, 238)], G_LINE, 3)
    elif neck == 'halter':
        p.line([(-20, 204), (-12, 246)], G_LINE, 7)
        p.line([(20, 204), (12, 246)], G_LINE, 7)
        p.line([(-20, 204), (-12, 246)], G_FILL, 4)
        p.line([(20, 204), (12, 246)], G_FILL, 4)
    elif neck == 'straps':
        for s in (-1, 1):
            p.line([(s * 30, 204), (s * 32, 238)], G_LINE, 7)
            p.line([(s * 30, 204), (s * 32, 238)], G_FILL, 4)
    # shading on the side away from the light
    p.shade([(30, 236), (46, 220), (46, hem + 8), (30, hem + 2)], opacity=0.07)
    return p


def shirt_special(i):
    kind = SHIRTS[i][4]
    p = Piece('character/shirt/tc_%d_special' % (i + 1), tint=True)
    if kind == 'bowtie':
        p.poly([(0, 234), (-18, 244), (-18, 222)], G_MID, G_LINE, sw=2.6)
        p.poly([(0, 234), (18, 244), (18, 222)], G_MID, G_LINE, sw=2.6)
        p.circle(0, 234, 5, G_LIGHT, G_LINE, sw=2.2)
    elif kind == 'strings':
        for s in (-1, 1):
            p.line([(s * 9, 232), (s * 11, 196)], G_LINE, 5)
            p.line([(s * 9, 232), (s * 11, 196)], G_LIGHT, 2.6)
            p.circle(s * 11, 194, 3.4, G_LIGHT, G_LINE, sw=1.6)
    elif kind == 'tie':
        p.poly([(-7, 236), (7, 236), (4, 226), (-4, 226)], G_MID, G_LINE, sw=2.4)
        p.poly([(-4, 226), (4, 226), (10, 160), (0, 148), (-10, 160)], G_MID, G_LINE, sw=2.4)
        _dline(p, [(-6, 200), (6, 210)], 2, 0.2)
        _dline(p, [(-7, 184), (7, 194)], 2, 0.2)
    return p


# short sleeves reach the elbow, so the forearm piece is the part over the elbow
SLEEVES = {'short': (1.0, 0.24), 'three': (1.0, 0.55), 'long': (1.0, 1.0)}


def shirt_sleeves(i):
    sl = SHIRTS[i][3]
    if sl is None:
        return []
    up, low = SLEEVES[sl]
    n = i + 1
    out = []
    p = Piece('character/shirt/tc_%d_hand_left_upper' % n, tint=True)
    sleeve_upper(p, 'left', up)
    out.append((p, 'arm-left-upper'))
    p = Piece('character/shirt/tc_%d_hand_left_lower' % n, tint=True)
    sleeve_lower(p, 'left', low)
    out.append((p, 'arm-left-lower'))
    p = Piece('character/shirt/tc_%d_hand_right' % n, tint=True)
    sleeve_whole(p, 'right', up, low)
    out.append((p, 'arm-right-upper'))
    return out


# ---- jackets ---------------------------------------------------------------------------------------

# length (hem y), kind, sleeves, detail, special
JACKETS = [
    (104, 'zip', True, 'pockets', None),          # JC_1 zip jacket
    (108, 'vest', False, 'puffer', None),         # JC_2 puffer vest
    (80, 'coat', True, 'buttons', None),          # JC_3 long coat
    (104, 'hoodie', True, 'kangaroo', 'hood'),    # JC_4 open hoodie with hood
    (112, 'bomber', True, 'ribbed', None),        # JC_5 bomber
    (110, 'vest', False, 'waistcoat', None),      # JC_6 waistcoat
    (100, 'blazer', True, 'lapels', None),        # JC_7 blazer
    (70, 'coat', True, 'toggles', 'collar'),      # JC_8 duffle coat, big collar
    (106, 'vest', False, 'denim', None),          # JC_9 denim vest
    (96, 'cardigan', True, 'knit', None),         # JC_10 cardigan
    (104, 'raincoat', True, 'drops', None),       # JC_11 rain jacket
]


def jacket_body(i):
    hem, kind, sleeves, detail, special = JACKETS[i]
    p = Piece('character/jacket/jc_%d_body' % (i + 1), tint=True)
    gap = 10 if kind in ('zip', 'bomber', 'raincoat') else 16
    flare = 6 if kind == 'coat' else 0
    for s in (-1, 1):
        pts = [(s * gap, 238), (s * 52, 240), (s * 56, 220), (s * (50 + flare / 2), 160), (s * (52 + flare), hem + 10),
               (s * (48 + flare), hem), (s * gap, hem - 2, 0)]
        if kind == 'vest':
            pts = [(s * gap, 226), (s * 30, 240), (s * 50, 234), (s * 44, 206), (s * 49, 160), (s * 51, hem + 10), (s * 47, hem), (s * gap, hem - 2, 0)]
        p.blob(pts, G_FILL, G_LINE)
        if detail == 'puffer':
            for y in range(hem + 20, 232, 22):
                _dline(p, [(s * gap, y), (s * 48, y - 2)], 2.4, 0.2)
        elif detail == 'pockets':
            p.line([(s * 22, 150), (s * 40, 146)], DETAIL, 3, opacity=0.25)
        elif detail == 'buttons':
            for y in (200, 170, 140, 110):
                p.circle(s * (gap + 8), y, 3.6, G_MID, G_LINE, sw=1.6)
        elif detail == 'kangaroo':
            p.blob([(s * gap, 160), (s * 34, 156), (s * 44, 120), (s * gap, 118)], G_MID, G_LINE, sw=2.2)
        elif detail == 'ribbed':
            p.blob([(s * gap, hem + 12), (s * 50, hem + 12), (s * 48, hem), (s * gap, hem - 2)], G_MID, G_LINE, sw=2.2)
            for x in range(gap + 6, 48, 7):
                _dline(p, [(s * x, hem + 11), (s * x, hem + 1)], 1.4, 0.18)
        elif detail == 'waistcoat':
            p.circle(s * (gap + 6), 190, 3, G_MID, G_LINE, sw=1.4)
            p.circle(s * (gap + 6), 160, 3, G_MID, G_LINE, sw=1.4)
            p.line([(s * 26, 180), (s * 40, 178)], DETAIL, 2.4, opacity=0.25)
        elif detail == 'lapels':
            p.poly([(s * gap, 238), (s * 30, 236), (s * 26, 210), (s * gap, 176)], G_MID, G_LINE, sw=2.4)
            p.line([(s * 26, 144), (s * 42, 142)], DETAIL, 2.6, opacity=0.25)
        elif detail == 'toggles':
            for y in (200, 160, 120):
                p.blob([(s * (gap - 2), y + 3), (s * (gap + 14), y + 3), (s * (gap + 14), y - 3), (s * (gap - 2), y - 3)], '#E8E8E8', G_LINE, sw=1.6)
        elif detail == 'denim':
            _dline(p, [(s * gap, 186), (s * 48, 192)], 2, 0.25)
            p.blob([(s * 22, 184), (s * 40, 186), (s * 40, 166), (s * 22, 164)], G_FILL, G_LINE, sw=2)
        elif detail == 'knit':
            for y in range(hem + 10, 232, 14):
                _dline(p, [(s * gap, y), (s * 50, y)], 1.6, 0.12)
            p.circle(s * (gap + 5), 200, 3, G_LIGHT, G_LINE, sw=1.4)
            p.circle(s * (gap + 5), 160, 3, G_LIGHT, G_LINE, sw=1.4)
        elif detail == 'drops':
            for x, y in ((28, 200), (38, 150), (22, 130)):
                p.blob([(s * x, y + 8, 0), (s * x + 5, y - 2), (s * x, y - 6), (s * x - 5, y - 2)], G_LIGHT, stroke=False, opacity=0.9)
        p.shade([(s * 40, 230), (s * 54, 220), (s * 52, hem + 8), (s * 40, hem + 2)], opacity=0.07)
    if kind in ('zip', 'raincoat', 'bomber'):
        p.line([(-gap, 238), (-gap, hem)], G_LINE, 2.2)
        p.line([(gap, 238), (gap, hem)], G_LINE, 2.2)
    if kind in ('zip', 'bomber'):
        p.blob([(-24, 248), (24, 248), (26, 236), (-26, 236)], G_MID, G_LINE, sw=2.4)
    return p


def jacket_special(i):
    kind = JACKETS[i][4]
    p = Piece('character/jacket/jc_%d_special' % (i + 1), tint=True)
    if kind == 'hood':      # the hood hangs behind the head and shoulders
        p.blob([(-70, 236), (-84, 280), (-70, 322), (0, 334), (70, 322), (84, 280), (70, 236), (0, 226)], G_FILL, G_LINE)
        p.shade([(-60, 250), (0, 244), (60, 250), (56, 300), (0, 310), (-56, 300)], opacity=0.12)
    else:                   # a tall fluffy collar behind the neck
        pts = []
        for j in range(15):
            a = math.radians(180 - j * 180 / 14)
            r = 90 if j % 2 == 0 else 98
            pts.append((r * math.cos(a), 226 + 0.5 * r * math.sin(a)))
        p.blob(pts + [(80, 214), (0, 208), (-80, 214)], G_LIGHT, G_LINE)
    return p


def jacket_sleeves(i):
    if not JACKETS[i][2]:
        return []
    n = i + 1
    out = []
    p = Piece('character/jacket/jc_%d_hand_f1' % n, tint=True)
    sleeve_upper(p, 'left', 1.0, extra=6)
    out.append((p, 'arm-left-upper'))
    p = Piece('character/jacket/jc_%d_hand_f2' % n, tint=True)
    sleeve_lower(p, 'left', 0.95, extra=6)
    out.append((p, 'arm-left-lower'))
    p = Piece('character/jacket/jc_%d_hand_b' % n, tint=True)
    sleeve_whole(p, 'right', 1.0, 0.95, extra=6)
    out.append((p, 'arm-right-upper'))
    return out


# ---- dresses and jumpsuits ----------------------------------------------------------------------

# top, skirt, hem y, sleeves, pattern
DRESSES = [
    ('crew', 'aline', 62, 'short', 'plain'),      # FC1 everyday dress
    ('square', 'full', 40, 'puff', 'dots'),       # FC2 party dress, long
    ('pinafore', 'aline', 70, None, 'pocket'),    # FC3 pinafore (shows the shirt's bow or tie)
    ('straps', 'straight', 64, None, 'stripes'),  # FC4 summer sundress
    ('collar', 'pleat', 66, 'long', 'belt'),      # FC5 pleated shirt dress
    ('sweet', 'full', 56, None, 'bow'),           # FC6 ballgown with a bow
    ('crew', 'romper', 84, 'short', 'flowers'),   # FC7 romper
    ('onesie', 'romper', 80, 'onesie', 'belly'),  # FC8 bear onesie with hood and paws
    ('hero', 'romper', 86, None, 'emblem'),       # FC9 hero suit with a cape
    ('crew', 'tiered', 50, 'long', 'tiers'),      # FC10 tiered maxi with long sleeves
]


def dress_body(i):
    top, skirt, hem, sleeves, pattern = DRESSES[i]
    p = Piece('character/dress/fc%d_body' % (i + 1), tint=True)
    waist = 150
    # skirt first, the bodice over it
    if skirt == 'romper':
        for s in (-1, 1):
            p.blob([(s * 2, waist), (s * 48, waist), (s * 50, hem + 6), (s * 44, hem), (s * 6, hem + 2), (s * 2, hem + 18)], G_FILL, G_LINE)
    else:
        w = {'aline': 70, 'full': 92, 'straight': 56, 'pleat': 74, 'tiered': 86}[skirt]
        pts = [(-44, waist + 4), (44, waist + 4), (w * 0.8, (waist + hem) / 2), (w, hem + 6), (w * 0.9, hem),
               (0, hem - 4), (-w * 0.9, hem), (-w, hem + 6), (-w * 0.8, (waist + hem) / 2)]
        if skirt == 'full':
            pts[5:6] = [(w * 0.45, hem - 2), (0, hem + 4), (-w * 0.45, hem - 2)]
        p.blob(pts, G_FILL, G_LINE)
        if skirt == 'pleat':
            for k in range(-3, 4):
                _dline(p, [(k * 10, waist - 2), (k * 19, hem + 2)], 2, 0.18)
        if skirt == 'tiered':
            for y in (110, 78):
                ww = w * (0.7 + (waist - y) / (waist - hem) * 0.3)
                p.line([(-ww, y), (0, y - 4), (ww, y)], G_LINE, 2.6)
        if skirt == 'full':
            for k in (-2, -1, 1, 2):
                _dline(p, [(k * 14, waist - 4), (k * 30, hem + 6)], 2, 0.12)
        p.shade([(w * 0.4, waist - 4), (w * 0.8, (waist + hem) / 2), (w * 0.9, hem + 4), (w * 0.5, hem)], opacity=0.08)
    # bodice
    if top in ('straps', 'sweet', 'pinafore'):
        pts = [(-40, 206), (-44, 170), (-46, waist - 6), (46, waist - 6), (44, 170), (40, 206), (0, 200 if top != 'sweet' else 206)]
        if top == 'sweet':
            pts[-1:] = [(20, 210), (0, 202), (-20, 210)]
        p.blob(pts, G_FILL, G_LINE)
        if top in ('straps', 'pinafore'):
            for s in (-1, 1):
                p.line([(s * 30, 204), (s * 32, 240)], G_LINE, 8)
                p.line([(s * 30, 204), (s * 32, 240)], G_FILL, 5)
                if top == 'pinafore':
                    p.circle(s * 30, 202, 4, G_LIGHT, G_LINE, sw=1.6)
    else:
        p.blob(torso_pts(top=240, bottom=waist - 8, sh=50, waist=43, hip=46), G_FILL, G_LINE)
        if top == 'crew':
            p.blob(arc_pts(0, 242, 16, 12, 180, 360, 6), '#D0D0D0', G_LINE, sw=2.4)
        elif top == 'square':
            p.poly([(-20, 240), (-18, 222), (18, 222), (20, 240)], '#D0D0D0', G_LINE, sw=2.4)
        elif top == 'collar':
            for s in (-1, 1):
                p.poly([(s * 3, 236), (s * 22, 244), (s * 20, 222)], G_LIGHT, G_LINE, sw=2.6)
            for y in (220, 196, 172):
                p.circle(0, y, 3, G_LIGHT, G_LINE, sw=1.4)
        elif top == 'onesie':
            p.line([(0, 236), (0, waist)], G_LINE, 2)
        elif top == 'hero':
            p.blob(arc_pts(0, 242, 14, 10, 180, 360, 6), '#D0D0D0', G_LINE, sw=2.4)
    # patterns
    if pattern == 'dots':
        for x, y in ((-40, 120), (-10, 100), (24, 112), (46, 80), (-50, 70), (0, 60), (30, 56), (-24, 140), (14, 136)):
            p.circle(x, y, 5, G_LIGHT, stroke=False)
    elif pattern == 'pocket':
        p.blob([(-22, 204), (22, 204), (20, 176), (-20, 176)], G_MID, G_LINE, sw=2.2)
    elif pattern == 'stripes':
        for y in range(hem + 14, 200, 18):
            p.line([(-50, y), (50, y)], DETAIL, 6, opacity=0.14)
    elif pattern == 'belt':
        p.blob([(-46, 154), (46, 154), (46, 142), (-46, 142)], G_MID, G_LINE, sw=2.2)
        p.blob([(-7, 156), (7, 156), (7, 140), (-7, 140)], G_LIGHT, G_LINE, sw=2)
    elif pattern == 'bow':
        pass    # the bow is its own piece
    elif pattern == 'flowers':
        for x, y in ((-24, 206), (22, 190), (-8, 160), (28, 110), (-30, 104)):
            for a in range(0, 360, 72):
                r = math.radians(a)
                p.circle(x + 5 * math.cos(r), y + 5 * math.sin(r), 4, G_LIGHT, stroke=False)
            p.circle(x, y, 2.6, G_MID, stroke=False)
    elif pattern == 'belly':
        p.ellipse(0, 150, 28, 34, G_LIGHT, G_LINE, sw=2.4)
    elif pattern == 'emblem':
        from face import _star
        p.circle(0, 186, 22, G_LIGHT, G_LINE, sw=2.6)
        _star(p, 0, 186, 15, G_MID, G_LINE)
        p.blob([(-46, 152), (46, 152), (46, 138), (-46, 138)], G_MID, G_LINE, sw=2.2)
    elif pattern == 'tiers':
        pass
    return p


def dress_special(i):
    """FC3's flower pocket badge and FC6's waist bow (over the dress)."""
    p = Piece('character/dress/fc%d_special' % (i + 1), tint=True)
    if i == 2:
        for a in range(0, 360, 60):
            r = math.radians(a)
            p.circle(7 * math.cos(r), 190 + 7 * math.sin(r), 5.5, G_LIGHT, G_LINE, sw=1.8)
        p.circle(0, 190, 4.5, G_MID, G_LINE, sw=1.6)
    else:
        for s in (-1, 1):
            p.blob([(0, 150), (s * 30, 168), (s * 34, 136)], G_MID, G_LINE, sw=2.6)
            p.blob([(s * 4, 146), (s * 14, 110), (s * 24, 116)], G_MID, G_LINE, sw=2.4)
        p.circle(0, 150, 8, G_LIGHT, G_LINE, sw=2.4)
    return p


def dress_cape(i):
    p = Piece('character/dress/fc%d_special_2' % (i + 1), tint=True)
    p.blob([(-46, 238), (46, 238), (72, 140), (86, 60), (40, 70), (0, 58), (-40, 70), (-86, 60), (-72, 140)], G_MID, G_LINE)
    p.shade([(-40, 236), (40, 236), (60, 140), (70, 70), (0, 62), (-70, 70), (-60, 140)], opacity=0.16)
    return p


def dress_sleeves(i):
    sl = DRESSES[i][3]
    if sl is None:
        return []
    n = i + 1
    out = []
    up, low, extra = {'short': (1.0, 0.24, 4), 'puff': (0.5, 0, 9), 'long': (1.0, 1.0, 4), 'onesie': (1.0, 1.0, 5)}[sl]
    p = Piece('character/dress/fc%d_hand_f1' % n, tint=True)
    sleeve_upper(p, 'left', up, extra=extra, cuff=(low == 0))
    out.append((p, 'arm-left-upper'))
    p = Piece('character/dress/fc%d_hand_f2' % n, tint=True)
    sleeve_lower(p, 'left', low if low else 1.0, band=(low == 0), extra=extra if low else 4)
    out.append((p, 'arm-left-lower'))
    p = Piece('character/dress/fc%d_hand_b' % n, tint=True)
    sleeve_whole(p, 'right', up, low, extra=extra)
    if sl == 'onesie':          # the back arm's paw is part of its sleeve
        hx, hy = HAND['right']
        p.ellipse(hx, hy + 1, 16, 17, G_FILL, G_LINE)
        p.ellipse(hx, hy - 3, 8, 6, G_MID, stroke=False)
    out.append((p, 'arm-right-upper'))
    if sl == 'onesie':
        p = Piece('character/dress/fc%d_hand_f' % n, tint=True)
        hx, hy = HAND['left']
        p.ellipse(hx, hy + 1, 16, 17, G_FILL, G_LINE)
        p.ellipse(hx, hy - 3, 8, 6, G_MID, stroke=False)
        for dx in (-6, 0, 6):
            p.circle(hx + dx, hy + 7, 2.6, G_MID, stroke=False)
        out.append((p, 'hand-left'))
    return out


def dress_hood(i):
    """FC8's bear hood: frames the face, round ears on top."""
    p = Piece('character/dress/fc%d_head' % (i + 1), tint=True)
    for s in (-1, 1):
        p.circle(s * 66, 424, 22, G_FILL, G_LINE)
        p.circle(s * 66, 424, 11, G_MID, stroke=False)
    outer = [(-100, 300), (-98, 372), (-64, 424), (0, 440), (64, 424), (98, 372), (100, 300), (92, 268, 0), (80, 280)]
    inner = [(82, 320), (76, 368), (40, 396), (0, 402), (-40, 396), (-76, 368), (-82, 320)]
    p.blob(outer + inner + [(-80, 280), (-92, 268, 0)], G_FILL, G_LINE)
    p.shade([(-94, 300), (-92, 366), (-82, 366), (-84, 300)], opacity=0.08)
    return p


# ---- trousers and skirts ---------------------------------------------------------------------------

# kind, hem y, detail
PANTS = [
    ('trousers', 22, 'jeans'),       # BC1 jeans, turned-up hems
    ('shorts', 84, 'plain'),         # BC2 shorts
    ('trousers', 24, 'cargo'),       # BC3 cargo trousers
    ('skirt', 74, 'pleats'),         # BC4 pleated skirt
    ('trousers', 58, 'cuffs'),       # BC5 rolled capris
    ('tutu', 80, 'layers'),          # BC6 tutu
    ('flares', 20, 'plain'),         # BC7 flares
    ('trousers', 22, 'stripe'),      # BC8 track trousers
    ('shorts', 90, 'patch'),         # BC9 denim shorts, patch
    ('leggings', 26, 'dots'),        # BC10 dotty leggings
    ('skirt', 46, 'long'),           # BC11 long skirt
]


def pant(i):
    kind, hem, detail = PANTS[i]
    p = Piece('character/pant/bc%d' % (i + 1), tint=True)
    top = 128
    if kind in ('skirt', 'tutu'):
        w = {'skirt': 64 if detail != 'long' else 58, 'tutu': 80}[kind]
        if kind == 'tutu':
            for k, ww in enumerate((w, w - 8)):
                pts = []
                for j in range(13):
                    x = -ww + j * ww * 2 / 12
                    pts.append((x, hem + k * 12 + (8 if j % 2 else 0)))
                p.blob([(-46, top), (46, top)] + list(reversed(pts)), G_FILL if k == 0 else G_LIGHT, G_LINE)
        else:
            p.blob([(-46, top), (46, top), (w, hem + 6), (w * 0.9, hem), (0, hem - 3), (-w * 0.9, hem), (-w, hem + 6)], G_FILL, G_LINE)
            if detail == 'pleats':
                for k in range(-3, 4):
                    _dline(p, [(k * 12, top - 4), (k * 18, hem + 4)], 2, 0.2)
            else:
                p.line([(-w * 0.95, hem + 16), (w * 0.95, hem + 16)], G_MID, 7)
        p.blob([(-43, top + 3), (43, top + 3), (44, top - 9), (-44, top - 9)], G_MID, G_LINE, sw=2.6)
        return p
    legw = {'trousers': 19, 'shorts': 21, 'flares': 19, 'leggings': 16.5}[kind]
    for side in ('left', 'right'):
        a, b = LEG[side]
        s = -1 if side == 'left' else 1
        end = (b[0], hem)
        w_end = legw + (14 if kind == 'flares' else 0) - (3 if kind == 'leggings' else 0)
        pts = [(s * 2, top), (a[0] + s * legw, top), (end[0] + s * w_end, hem + 4), (end[0] + s * w_end * 0.9, hem, 0),
               (end[0] - s * w_end * 0.9, hem, 0), (end[0] - s * w_end, hem + 4), (s * 2, 96)]
        p.blob(pts, G_FILL, G_LINE)
        if detail == 'cuffs':
            p.blob([(end[0] - s * (w_end + 1), hem + 14), (end[0] + s * (w_end + 1), hem + 14), (end[0] + s * (w_end + 1), hem),
                    (end[0] - s * (w_end + 1), hem)], G_MID, G_LINE, sw=2.4)
        elif detail == 'cargo':
            p.blob([(a[0] + s * 6, 80), (a[0] + s * 20, 80), (a[0] + s * 20, 60), (a[0] + s * 6, 60)], G_MID, G_LINE, sw=2.2)
        elif detail == 'stripe':
            for k in (3, 8):
                p.line([(a[0] + s * (legw - k), top - 4), (end[0] + s * (w_end - k), hem + 8)], G_LIGHT, 3.2)
            p.blob([(end[0] - s * w_end, hem + 8), (end[0] + s * w_end, hem + 8), (end[0] + s * (w_end - 2), hem),
                    (end[0] - s * (w_end - 2), hem)], G_MID, G_LINE, sw=2)
        elif detail == 'jeans':
            _dline(p, [(a[0] + s * 6, top - 10), (a[0] + s * 16, 108)], 2, 0.2)
            _dline(p, [(end[0] - s * 2, 100), (end[0] - s * 4, hem + 6)], 1.6, 0.14)
            p.blob([(end[0] - s * (w_end + 1), hem + 12), (end[0] + s * (w_end + 1), hem + 12), (end[0] + s * (w_end + 1), hem),
                    (end[0] - s * (w_end + 1), hem)], G_MID, G_LINE, sw=2.2)
        elif detail == 'patch':
            if side == 'left':
                p.blob([(a[0] - 8, 108), (a[0] + 6, 110), (a[0] + 8, 96), (a[0] - 6, 94)], G_MID, G_LINE, sw=2)
            p.line([(end[0] - s * w_end, hem + 3), (end[0] + s * w_end, hem + 3)], G_LIGHT, 3)
        elif detail == 'dots':
            for y in range(hem + 12, top - 6, 18):
                p.circle(end[0] + s * 3 * ((y // 18) % 2), y, 3.4, G_LIGHT, stroke=False)
        p.shade([(end[0] + s * (w_end - 6), hem + 4), (a[0] + s * (legw - 4), top - 8), (a[0] + s * legw, top - 8),
                 (end[0] + s * w_end, hem + 4)], opacity=0.10)
    p.blob([(-43, top + 3), (43, top + 3), (44, top - 9), (-44, top - 9)], G_MID, G_LINE, sw=2.6)
    if kind != 'leggings':
        _dline(p, [(0, top - 10), (0, 100)], 2, 0.2)
    return p


# ---- shoes (own colours; drawn for the left foot, mirrored for the right) --------------------------

SHOES = [
    ('sneaker', '#FF7A59'), ('boot', '#A8693B'), ('sandal', '#E2B27C'), ('flat', '#FF8FB1'), ('rainboot', '#FFC145'),
    ('hightop', '#7B8CFF'), ('maryjane', '#E8504F'), ('slipper', '#F7E6D3'), ('clog', '#4FC1B0'), ('sneaker2', '#8BD45B'),
    ('loafer', '#6E4A3A'),
]


def shoe(i):
    kind, col = SHOES[i]
    p = Piece('character/shoe/s%d' % (i + 1))
    fx, fy = FOOT['left']
    cx = fx - 4
    sole = '#FFFFFF' if kind in ('sneaker', 'sneaker2', 'hightop') else dark(col, 0.25)
    if kind in ('boot', 'rainboot', 'hightop'):
        top = {'boot': 56, 'rainboot': 66, 'hightop': 36}[kind]
        p.blob([(cx - 14, top), (cx + 12, top), (cx + 14, fy + 6), (cx - 16, fy + 6)], col)
        if kind == 'rainboot':
            p.line([(cx - 15, top - 6), (cx + 13, top - 6)], light(col, 0.5), 4)
    p.ellipse(cx, fy - 4, 22, 8, sole)
    p.blob([(cx - 21, fy - 3), (cx - 18, fy + 10), (cx, fy + 15), (cx + 18, fy + 10), (cx + 21, fy - 3), (cx, fy - 6)], col)
    if kind in ('sneaker', 'sneaker2', 'hightop'):
        for k in range(3):
            p.line([(cx - 7, fy + 3 + k * 4 + (10 if kind == 'hightop' else 0)), (cx + 7, fy + 3 + k * 4 + (10 if kind == 'hightop' else 0))], '#FFFFFF', 2.2)
        p.ellipse(cx - 9, fy + 1, 4, 3, light(col, 0.5), stroke=False)
        if kind == 'sneaker2':
            p.line([(cx - 18, fy), (cx - 6, fy + 8), (cx + 6, fy)], '#FFFFFF', 3)
    elif kind == 'sandal':
        p.blob([(cx - 16, fy + 2), (cx + 16, fy + 2), (cx + 12, fy + 10), (cx - 12, fy + 10)], '#FFF0D0', stroke=False)
        p.line([(cx - 16, fy + 6), (cx + 16, fy + 6)], dark(col, 0.2), 5)
        p.line([(cx, fy + 14), (cx, fy + 4)], dark(col, 0.2), 4)
    elif kind == 'flat':
        p.blob([(cx - 9, fy + 12), (cx, fy + 8), (cx + 9, fy + 12), (cx + 9, fy + 4), (cx, fy + 8), (cx - 9, fy + 4)], '#FFFFFF', '#C07088', sw=2)
    elif kind == 'maryjane':
        p.line([(cx - 18, fy + 10), (cx + 18, fy + 10)], dark(col, 0.3), 4)
        p.circle(cx + 10, fy + 10, 3.4, '#FFC145', '#A67D2D', sw=1.4)
    elif kind == 'slipper':      # bunny slippers
        for s in (-1, 1):
            p.ellipse(cx + s * 7, fy + 20, 4.5, 11, col, rot=s * -15)
            p.ellipse(cx + s * 7, fy + 20, 2, 7, '#FFB3C7', stroke=False, rot=s * -15)
        p.circle(cx - 6, fy + 6, 2, '#3B2A2F', stroke=False)
        p.circle(cx + 6, fy + 6, 2, '#3B2A2F', stroke=False)
        p.circle(cx, fy + 2, 2.4, '#FF8FB1', stroke=False)
    elif kind == 'clog':
        for x in (-8, 0, 8):
            p.circle(cx + x, fy + 6, 2.4, light(col, 0.5), stroke=False)
    elif kind == 'loafer':
        p.blob([(cx - 9, fy + 10), (cx + 9, fy + 10), (cx + 7, fy + 5), (cx - 7, fy + 5)], dark(col, 0.2), stroke=False)
        p.circle(cx, fy + 8, 2.2, '#FFC145', stroke=False)
    elif kind == 'boot':
        p.line([(cx - 13, 40), (cx + 11, 40)], dark(col, 0.25), 3)
    p.ellipse(cx + 8, fy + 10, 5, 3, '#FFFFFF', stroke=False, opacity=0.4)
    return p


# ---- hats (tinted) ----------------------------------------------------------------------------------

HATS = ['cap', 'beanie', 'sunhat', 'tophat', 'beret', 'party', 'bucket', 'ranger', 'crown', 'bunny']


def hat(i):
    kind = HATS[i]
    p = Piece('character/hat/h_%d' % (i + 1), tint=True)
    if kind == 'cap':
        p.blob([(-100, 392), (-92, 440), (-40, 472), (20, 474), (80, 446), (100, 396)], G_FILL, G_LINE)
        p.blob([(40, 398), (140, 392), (150, 382), (100, 372), (30, 386)], G_MID, G_LINE)
        p.circle(-2, 474, 7, G_MID, G_LINE, sw=2.4)
        _dline(p, [(0, 472), (0, 398)], 2, 0.15)
        p.blob([(-40, 440), (-10, 446), (-6, 420), (-38, 416)], G_LIGHT, stroke=False, opacity=0.6)
    elif kind == 'beanie':
        p.blob([(-102, 390), (-96, 446), (-44, 484), (44, 484), (96, 446), (102, 390)], G_FILL, G_LINE)
        p.blob([(-106, 404), (106, 404), (106, 378), (-106, 378)], G_MID, G_LINE)
        for x in range(-96, 100, 12):
            _dline(p, [(x, 400), (x, 382)], 1.8, 0.15)
        p.circle(0, 494, 20, G_LIGHT, G_LINE)
    elif kind == 'sunhat':
        p.ellipse(0, 396, 150, 22, G_FILL, G_LINE)
        p.blob([(-80, 400), (-74, 452), (0, 472), (74, 452), (80, 400), (0, 392)], G_FILL, G_LINE)
        p.blob([(-80, 420), (80, 420), (80, 404), (-80, 404)], G_MID, stroke=False)
        p.circle(60, 418, 12, G_LIGHT, G_LINE, sw=2.4)
    elif kind == 'tophat':
        p.ellipse(0, 398, 110, 16, G_MID, G_LINE)
        p.blob([(-66, 400, 0), (-70, 520, 0), (70, 520, 0), (66, 400, 0)], G_FILL, G_LINE)
        p.blob([(-68, 430), (68, 430), (68, 410), (-68, 410)], G_MID, G_LINE, sw=2.4)
        p.ellipse(0, 520, 70, 10, G_MID, G_LINE)
    elif kind == 'beret':
        p.blob([(-96, 400), (-118, 440), (-60, 476), (40, 480), (110, 450), (96, 400), (0, 392)], G_FILL, G_LINE)
        p.line([(0, 478), (8, 492)], G_LINE, 5)
        _dline(p, [(-80, 412), (80, 412)], 3, 0.15)
    elif kind == 'party':
        p.blob([(-54, 404, 0), (8, 530, 0), (58, 404, 0), (0, 396)], G_FILL, G_LINE)
        for t in (0.3, 0.6):
            p.line([(-54 + 62 * t, 404 + 126 * t), (58 - 50 * t, 404 + 126 * t)], G_LIGHT, 6)
        p.circle(8, 534, 12, G_LIGHT, G_LINE)
    elif kind == 'bucket':
        p.blob([(-124, 384), (-104, 408), (-76, 464), (76, 464), (104, 408), (124, 384), (0, 378)], G_FILL, G_LINE)
        _dline(p, [(-100, 408), (100, 408)], 2.6, 0.18)
        for k in range(-3, 4):
            _dline(p, [(k * 22, 460), (k * 28, 412)], 1.6, 0.12)
    elif kind == 'ranger':
        p.blob([(-150, 410), (-120, 392), (0, 386), (120, 392), (150, 410), (110, 406), (0, 400), (-110, 406)], G_FILL, G_LINE)
        p.blob([(-70, 402), (-74, 462), (-30, 478), (0, 466), (30, 478), (74, 462), (70, 402)], G_FILL, G_LINE)
        p.blob([(-72, 422), (72, 422), (72, 406), (-72, 406)], G_MID, stroke=False)
    elif kind == 'crown':
        p.blob([(-72, 396, 0), (-80, 470, 0), (-44, 440, 0), (-20, 484, 0), (0, 446, 0), (20, 484, 0), (44, 440, 0), (80, 470, 0), (72, 396, 0)],
               G_FILL, G_LINE)
        for x, y in ((-80, 470), (-20, 484), (20, 484), (80, 470)):
            p.circle(x, y, 6, G_LIGHT, G_LINE, sw=2)
        p.circle(0, 418, 9, '#FF5C7A', '#B0344C', sw=2)
        p.circle(-40, 414, 6, '#4FC1B0', '#337D72', sw=2)
        p.circle(40, 414, 6, '#7B8CFF', '#5059A6', sw=2)
    else:  # bunny ears on a headband
        p.blob([(-96, 380), (-70, 420), (0, 430), (70, 420), (96, 380), (84, 376), (0, 414), (-84, 376)], G_FILL, G_LINE)
        for s in (-1, 1):
            p.ellipse(s * 40, 490, 20, 64, G_FILL, G_LINE, rot=s * -12)
            p.ellipse(s * 40, 488, 9, 46, '#FFC7D8', stroke=False, rot=s * -12)
    return p


# ---- accessories (own colours, on the head) ---------------------------------------------------------

ACCESSORIES = ['glasses', 'starshades', 'flowerclip', 'bow', 'headphones', 'hearts']


def accessory(i):
    kind = ACCESSORIES[i]
    p = Piece('character/accessory/w%d' % (i + 1))
    ex, ey = 31, 322
    if kind == 'glasses':
        for s in (-1, 1):
            p.circle(s * ex, ey, 22, None, '#5A4A7A', sw=4.5)
        p.blob([(-9, ey + 4), (0, ey + 8), (9, ey + 4)], None, '#5A4A7A', sw=4)
        for s in (-1, 1):
            p.circle(s * ex, ey, 20, '#DCEEFF', stroke=False, opacity=0.22)
            p.line(arc_pts(s * ex, ey, 14, 14, 110, 160, 4), '#FFFFFF', 3, opacity=0.8)
            p.line([(s * 53, ey + 4), (s * 86, ey + 10)], '#5A4A7A', 4)
    elif kind == 'starshades':
        from face import _star
        for s in (-1, 1):
            _star(p, s * ex, ey, 28, '#FF8FB1', '#A65D73')
            _star(p, s * ex, ey, 18, '#3B2A2F')
            p.circle(s * ex - 4, ey + 5, 3, '#FFFFFF', stroke=False, opacity=0.7)
        p.line([(-12, ey + 6), (0, ey + 10), (12, ey + 6)], '#A65D73', 4)
    elif kind == 'flowerclip':
        for a in range(0, 360, 60):
            r = math.radians(a)
            p.circle(62 + 14 * math.cos(r), 396 + 14 * math.sin(r), 11, '#FFB3C7', '#D9708C', sw=2.4)
        p.circle(62, 396, 9, '#FFC145', '#A67D2D', sw=2.4)
        p.ellipse(36, 384, 12, 6, '#8BD45B', '#5A8A3B', sw=2, rot=20)
    elif kind == 'bow':
        for s in (-1, 1):
            p.blob([(0, 430), (s * 44, 458), (s * 50, 416), (s * 40, 404)], '#FF5C7A', '#B0344C', sw=3)
            p.line([(s * 10, 430), (s * 36, 440)], '#B0344C', 2, opacity=0.5)
        p.circle(0, 430, 11, '#FF8FA3', '#B0344C', sw=3)
    elif kind == 'headphones':
        p.line(arc_pts(0, 330, 102, 112, 180, 0, 12), '#5A4A7A', 13)
        p.line(arc_pts(0, 330, 102, 112, 170, 10, 12), '#8F86B8', 6)
        for s in (-1, 1):
            p.ellipse(s * 98, 316, 20, 30, '#7B8CFF', '#5059A6', sw=3.5)
            p.ellipse(s * 98, 316, 10, 18, '#B7C0FF', stroke=False)
    else:  # hearts hairband
        from face import heart_pts
        p.line(arc_pts(0, 340, 96, 92, 165, 15, 12), '#B0344C', 14)
        p.line(arc_pts(0, 340, 96, 92, 165, 15, 12), '#FF8FB1', 9)
        for a in (150, 120, 90, 60, 30):
            r = math.radians(a)
            p.blob(heart_pts(96 * math.cos(r), 340 + 92 * math.sin(r), 17), '#FF5C7A', '#B0344C', sw=2.4)
    return p
