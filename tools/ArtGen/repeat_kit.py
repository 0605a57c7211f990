"""Scenery that repeats: pieces the game draws copy after copy along a wall or a floor (a tiled
sprite), so whatever crosses a piece's edge must come back in on the other side."""
import copy
import random

from svgkit import Svg, dark, light, n
from palette import WARM_WHITE, SCENERY


def save_rows(svg, save, name, cut):
    """Saves a wall as two pieces, the part above <cut> and the part below it ("_Top", "_Bottom"): the
    halves pack into an atlas page far better than one tall piece, and the room stacks them again. Cut
    where the wall runs the same all along (a rail, a band), so the join cannot show."""
    top = copy.copy(svg)
    top.h = cut
    bottom = copy.copy(svg)
    bottom.h = svg.h - cut
    bottom.body = ['<g transform="translate(0 %s)">' % n(-cut)] + svg.body + ['</g>']
    save(top, name + '_Top')
    save(bottom, name + '_Bottom')


def wrapped(w, draw):
    """Draws a shape that may cross an edge of a repeated piece on both sides of the piece."""
    for dx in (-w, 0, w):
        draw(dx)


def planks(s, w, rows, tones, seam, seed, grain=True, stretch=1.0, lead=(60, 380), plank=(420, 620)):
    """Rows of floor planks that join up with the next copy of the piece: each row's seams are laid out
    around the width and anything that crosses an edge is drawn again on the other side."""
    rnd = random.Random(seed)
    y = 0
    for i, rh in enumerate(rows):
        s.rect(-4, y, w + 8, rh, tones[i], stroke=False)
        start = rnd.randint(*lead) * stretch
        lengths = [rnd.randint(*plank) for _ in range(max(1, round(w / stretch / sum(plank) * 2)))]
        k = w / sum(lengths)
        x = -start
        for length in lengths:
            x += length * k
            gx = x - length * k + rnd.randint(60, 180) * stretch
            gy = y + rh * rnd.uniform(0.35, 0.65)
            glen = rnd.randint(90, 160) * stretch
            wrapped(w, lambda dx: s.line('M%s %sV%s' % (n(x + dx), n(y + 3), n(y + rh - 3)), seam, 3 * stretch))
            if grain:
                wrapped(w, lambda dx: s.line('M%s %sq%s -4 %s 0' % (n(gx + dx), n(gy), n(40 * stretch), n(glen)),
                                             seam, 2.5, opacity=0.45))
        y += rh
        s.line('M-4 %sH%s' % (n(y - 1.5), n(w + 4)), seam, 3)
        if grain:
            s.line('M-4 %sH%s' % (n(y + 2), n(w + 4)), light(tones[0], 0.35), 2, opacity=0.7)


def skirting_strip():
    """The skirting board is the same all along: a narrow strip of it, stretched to the room's width. Each
    floor has its own copy, so a floor draws from its own atlas page only."""
    w, h = 32, 28
    s = Svg(w, h, SCENERY)
    s.rect(-8, 1.75, w + 16, h - 3.5, WARM_WHITE, stroke=dark(WARM_WHITE, 0.3))
    s.rect(-8, 1.75, w + 16, 8, '#FFFFFF', stroke=dark(WARM_WHITE, 0.3))
    s.line('M-4 %sH%s' % (n(h - 6), n(w + 4)), dark(WARM_WHITE, 0.12), 2)
    return s
