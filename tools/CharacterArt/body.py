"""The body: where every bone sits, and the skin pieces (drawn white, tinted by the skin tone)."""
import math

from kit import Piece, SKIN_FILL, SKIN_LINE, SHADE

# Bones: name, parent, world position in the setup pose (art pixels, y up). Parents come first.
BONES = [
    ('root', None, (0, 0)),
    ('hip', 'root', (0, 115)),
    ('legs', 'hip', (0, 115)),
    ('leg-left', 'legs', (-21, 115)),
    ('foot-left', 'leg-left', (-22, 18)),
    ('leg-right', 'legs', (21, 115)),
    ('foot-right', 'leg-right', (22, 18)),
    ('body', 'hip', (0, 115)),
    ('cape', 'body', (0, 232)),
    ('head', 'body', (0, 245)),
    ('hair-back', 'head', (0, 395)),
    ('eye-left', 'head', (-31, 322)),
    ('eye-right', 'head', (31, 322)),
    ('brow', 'head', (0, 352)),
    ('mouth', 'head', (0, 280)),
    ('hat', 'head', (0, 400)),
    ('arm-left-upper', 'body', (-46, 226)),
    ('arm-left-lower', 'arm-left-upper', (-54, 170)),
    ('hand-left', 'arm-left-lower', (-58, 118)),
    ('arm-right-upper', 'body', (46, 226)),
    ('arm-right-lower', 'arm-right-upper', (54, 170)),
    ('hand-right', 'arm-right-lower', (58, 118)),
]
BONE_POS = {b[0]: b[2] for b in BONES}

HEAD_C = (0, 328)
HEAD_RX, HEAD_RY = 86, 80
EYE_L = BONE_POS['eye-left']
MOUTH = BONE_POS['mouth']
SHOULDER_Y = 236
HIP_Y = 115

# Arm and leg axes: (start, end) points and half widths.
ARM_UP = {'left': ((-46, 226), (-54, 170)), 'right': ((46, 226), (54, 170))}
ARM_LOW = {'left': ((-54, 170), (-58, 118)), 'right': ((54, 170), (58, 118))}
HAND = {'left': (-59, 104), 'right': (59, 104)}
LEG = {'left': ((-21, 118), (-22, 20)), 'right': ((21, 118), (22, 20))}
FOOT = {'left': (-24, 12), 'right': (24, 12)}
ARM_R = 12.5
LEG_R = 15


def capsule_pts(a, b, r0, r1=None, bulge=0.0):
    """Outline of a limb from a to b: round ends of radius r0 (at a) and r1 (at b)."""
    r1 = r0 if r1 is None else r1
    ax, ay = a
    bx, by = b
    dx, dy = bx - ax, by - ay
    ln = math.hypot(dx, dy) or 1
    ux, uy = dx / ln, dy / ln
    px, py = -uy, ux
    mx, my = (ax + bx) / 2, (ay + by) / 2
    rm = (r0 + r1) / 2 + bulge
    return [
        (ax - ux * r0 * 0.9, ay - uy * r0 * 0.9),
        (ax + px * r0, ay + py * r0),
        (mx + px * rm, my + py * rm),
        (bx + px * r1, by + py * r1),
        (bx + ux * r1 * 0.9, by + uy * r1 * 0.9),
        (bx - px * r1, by - py * r1),
        (mx - px * rm, my - py * rm),
        (ax - px * r0, ay - py * r0),
    ]


def along(a, b, t, side=0.0):
    """A point t of the way from a to b, pushed sideways (to the left of a->b) by side."""
    dx, dy = b[0] - a[0], b[1] - a[1]
    ln = math.hypot(dx, dy) or 1
    return (a[0] + dx * t - dy / ln * side, a[1] + dy * t + dx / ln * side)


def head_pts(cx=0.0, cy=HEAD_C[1], rx=HEAD_RX, ry=HEAD_RY):
    """The head: a soft round with fuller cheeks low down."""
    pts = []
    for i in range(16):
        a = math.radians(90 + i * 360 / 16)
        x, y = math.cos(a), math.sin(a)
        k = 1.0 + (0.05 if y < 0 else 0) * abs(x)        # cheeks
        yy = ry * y * (0.94 if y < 0 else 1.0)
        pts.append((cx + rx * x * k, cy + yy))
    return pts


def torso_pts(top=SHOULDER_Y, bottom=HIP_Y - 8, sh=47, waist=41, hip=45):
    return [
        (0, top + 3), (sh - 10, top), (sh, top - 14), (waist + 1, (top + bottom) / 2 + 8),
        (hip, bottom + 14), (hip - 6, bottom), (0, bottom - 2), (-hip + 6, bottom), (-hip, bottom + 14),
        (-waist - 1, (top + bottom) / 2 + 8), (-sh, top - 14), (-sh + 10, top),
    ]


def skin_pieces():
    """Skin pieces by slot name: (piece, bone)."""
    out = {}

    p = Piece('character/body/head')
    for s in (-1, 1):                       # ears under the head
        p.ellipse(s * 84, 318, 17, 21, SKIN_FILL, SKIN_LINE)
        p.ellipse(s * 86, 318, 8, 11, '#000000', stroke=False, opacity=SHADE)
    p.blob(head_pts(), SKIN_FILL, SKIN_LINE)
    p.shade([(-70, 290), (-40, 262), (0, 252), (40, 262), (70, 290), (40, 272), (0, 266), (-40, 272)], opacity=0.06)
    p.ellipse(0, 301, 6, 4.5, '#000000', stroke=False, opacity=0.12)      # a button nose
    out['head'] = (p, 'head')

    p = Piece('character/body/neck')
    p.blob([(-13, 258), (-13, 236), (0, 230), (13, 236), (13, 258)], SKIN_FILL, SKIN_LINE)
    p.shade([(-13, 252), (13, 252), (13, 244), (0, 240), (-13, 244)], opacity=0.12)
    out['neck'] = (p, 'body')

    p = Piece('character/body/torso')
    p.blob(torso_pts(), SKIN_FILL, SKIN_LINE)
    out['torso'] = (p, 'body')

    for side in ('left', 'right'):
        p = Piece('character/body/arm_upper_' + side)
        a, b = ARM_UP[side]
        p.blob(capsule_pts(a, b, ARM_R + 1, ARM_R), SKIN_FILL, SKIN_LINE)
        out['arm-%s-upper' % side] = (p, 'arm-%s-upper' % side)

        p = Piece('character/body/arm_lower_' + side)
        a, b = ARM_LOW[side]
        p.blob(capsule_pts(a, b, ARM_R, ARM_R - 1.5), SKIN_FILL, SKIN_LINE)
        out['arm-%s-lower' % side] = (p, 'arm-%s-lower' % side)

        p = Piece('character/body/hand_' + side)
        hx, hy = HAND[side]
        s = -1 if side == 'left' else 1
        p.ellipse(hx - s * 9, hy + 5, 6, 8, SKIN_FILL, SKIN_LINE, rot=s * 30)     # thumb
        p.blob([(hx - 12, hy + 10), (hx, hy + 16), (hx + 12, hy + 10), (hx + 13, hy - 4), (hx, hy - 15), (hx - 13, hy - 4)],
               SKIN_FILL, SKIN_LINE)
        p.line([(hx - 4 * s, hy - 6), (hx + 2 * s, hy - 10)], '#000000', 2, opacity=0.15)
        out['hand-' + side] = (p, 'hand-' + side)

        p = Piece('character/body/leg_' + side)
        a, b = LEG[side]
        p.blob(capsule_pts(a, b, LEG_R, LEG_R - 2), SKIN_FILL, SKIN_LINE)
        out['leg-' + side] = (p, 'leg-' + side)

        p = Piece('character/body/foot_' + side)
        fx, fy = FOOT[side]
        p.ellipse(fx + s * 4, fy, 17, 11, SKIN_FILL, SKIN_LINE)
        out['foot-' + side] = (p, 'foot-' + side)
    return out


def shadow_piece():
    p = Piece('character/shadow')
    p.ellipse(0, 0, 70, 16, '#000000', stroke=False, opacity=0.12)
    return p
