"""Tiny SVG writer for the house art: every filled shape gets an outline of its own hue, darker.

Pieces stay plain (rect, circle, ellipse, path, line, linear gradients) because the game rasterizes
them with Svg.Skia and a simpler file renders the same everywhere.
"""
import os

OUTLINE = 3.5          # outline of furniture and big pieces
OUTLINE_SMALL = 3.0    # small carried things: the same look at their size
DARKEN = 0.35
SHADOW = 'fill="#000000" fill-opacity="0.12"'


def _rgb(c):
    c = c.lstrip('#')
    return int(c[0:2], 16), int(c[2:4], 16), int(c[4:6], 16)


def _hex(r, g, b):
    return '#%02X%02X%02X' % (max(0, min(255, round(r))), max(0, min(255, round(g))), max(0, min(255, round(b))))


def dark(c, k=DARKEN):
    """The outline colour of a fill: the same hue, about 35 % darker."""
    r, g, b = _rgb(c)
    return _hex(r * (1 - k), g * (1 - k), b * (1 - k))


def light(c, k):
    """Mixes a colour toward white (k = 0 unchanged, 1 white)."""
    r, g, b = _rgb(c)
    return _hex(r + (255 - r) * k, g + (255 - g) * k, b + (255 - b) * k)


def mix(a, b, k):
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return _hex(ra + (rb - ra) * k, ga + (gb - ga) * k, ba + (bb - ba) * k)


def n(v):
    """Short number text: no trailing zeros, one decimal at most."""
    s = ('%.1f' % v).rstrip('0').rstrip('.')
    return '0' if s == '-0' else s


class Svg:
    def __init__(self, w, h, pivot, outline=OUTLINE):
        self.w, self.h, self.pivot, self.ow = w, h, pivot, outline
        self.defs, self.body = [], []
        self._grad = 0

    # --- paint -----------------------------------------------------------------------------------
    def _paint(self, fill, stroke, sw, opacity, extra):
        a = []
        if fill is None:
            a.append('fill="none"')
        else:
            a.append('fill="%s"' % fill)
        if stroke is None and fill is not None and not fill.startswith('url('):
            stroke = dark(fill)
        if stroke not in (None, False):
            a.append('stroke="%s" stroke-width="%s" stroke-linejoin="round"' % (stroke, n(self.ow if sw is None else sw)))
        if opacity is not None:
            a.append('opacity="%s"' % n(opacity) if opacity >= 0.1 else 'opacity="%.2f"' % opacity)
        if extra:
            a.append(extra)
        return ' '.join(a)

    def grad(self, x1, y1, x2, y2, stops):
        """A linear gradient in user space; returns the fill text."""
        self._grad += 1
        gid = 'g%d' % self._grad
        st = ''.join('<stop offset="%s" stop-color="%s"/>' % (n(o), c) for o, c in stops)
        self.defs.append('<linearGradient id="%s" gradientUnits="userSpaceOnUse" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                         % (gid, n(x1), n(y1), n(x2), n(y2), st))
        return 'url(#%s)' % gid

    # --- shapes ----------------------------------------------------------------------------------
    def rect(self, x, y, w, h, fill, rx=0, stroke=None, sw=None, opacity=None, extra=''):
        r = ' rx="%s"' % n(rx) if rx else ''
        self.body.append('<rect x="%s" y="%s" width="%s" height="%s"%s %s/>'
                         % (n(x), n(y), n(w), n(h), r, self._paint(fill, stroke, sw, opacity, extra)))

    def box(self, x0, y0, x1, y1, fill, rx=0, **kw):
        self.rect(x0, y0, x1 - x0, y1 - y0, fill, rx, **kw)

    def circle(self, cx, cy, r, fill, stroke=None, sw=None, opacity=None, extra=''):
        self.body.append('<circle cx="%s" cy="%s" r="%s" %s/>' % (n(cx), n(cy), n(r), self._paint(fill, stroke, sw, opacity, extra)))

    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=None, opacity=None, extra=''):
        self.body.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" %s/>'
                         % (n(cx), n(cy), n(rx), n(ry), self._paint(fill, stroke, sw, opacity, extra)))

    def path(self, d, fill, stroke=None, sw=None, opacity=None, extra=''):
        self.body.append('<path d="%s" %s/>' % (d, self._paint(fill, stroke, sw, opacity, extra)))

    def line(self, d, color, width, opacity=None, cap='round'):
        """An open stroke (seams, grain, glyph strokes): no fill."""
        o = '' if opacity is None else ' opacity="%s"' % n(opacity)
        self.body.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"%s/>'
                         % (d, color, n(width), cap, o))

    def stroke_glyph(self, d, color, width, outline_color, outline=3.5):
        """A thick line drawn with an outline: a darker, wider copy under it."""
        self.line(d, outline_color, width + 2 * outline)
        self.line(d, color, width)

    def shadow(self, cx, cy, rx, ry):
        """The one soft contact shadow under a standing thing."""
        self.body.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" %s/>' % (n(cx), n(cy), n(rx), n(ry), SHADOW))

    def raw(self, text):
        self.body.append(text)

    # --- output ----------------------------------------------------------------------------------
    def text(self):
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="0 0 %s %s" data-pivot="%s">'
                % (n(self.w), n(self.h), n(self.w), n(self.h), self.pivot))
        defs = '<defs>%s</defs>' % ''.join(self.defs) if self.defs else ''
        return head + '\n' + (defs + '\n' if defs else '') + '\n'.join(self.body) + '\n</svg>\n'

    def save(self, folder, name):
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, name + '.svg'), 'w', newline='\n') as f:
            f.write(self.text())


def rrect_path(x0, y0, x1, y1, r):
    """A rounded rectangle as path data (for frames cut with even-odd holes)."""
    return ('M%s %sH%sA%s %s 0 0 1 %s %sV%sA%s %s 0 0 1 %s %sH%sA%s %s 0 0 1 %s %sV%sA%s %s 0 0 1 %s %sZ'
            % (n(x0 + r), n(y0), n(x1 - r), n(r), n(r), n(x1), n(y0 + r), n(y1 - r), n(r), n(r), n(x1 - r), n(y1),
               n(x0 + r), n(r), n(r), n(x0), n(y1 - r), n(y0 + r), n(r), n(r), n(x0 + r), n(y0)))


def frame(svg, outer, holes, fill, r_out, r_in):
    """A frame around one or more openings: drawn after the view so the view needs no clipping."""
    d = rrect_path(*outer, r_out) + ''.join(rrect_path(*h, r_in) for h in holes)
    svg.path(d, fill, extra='fill-rule="evenodd"')


# ---- shape kits shared by the rooms --------------------------------------------------------------
# Each kit draws one family of things in one way, so a shelf of toys or a row of bottles stays in one
# style and can be redrawn at once. Coordinates are the piece's own pixels (y down).

INK = '#5A4038'          # eyes and smiles on plush toys and friendly faces


def face(svg, cx, cy, k=1.0, ink=INK, blush='#FF8FB1', smile=True, closed=False):
    """Two dot eyes, a small smile and pink cheeks: every creature of the house wears this face."""
    ex = 7 * k
    if closed:
        svg.line('M%s %sq%s %s %s 0M%s %sq%s %s %s 0' % (n(cx - ex - 3 * k), n(cy), n(3 * k), n(-3 * k), n(6 * k),
                                                        n(cx + ex - 3 * k), n(cy), n(3 * k), n(-3 * k), n(6 * k)), ink, 2.2 * k)
    else:
        svg.circle(cx - ex, cy, 2.6 * k, ink, stroke=False)
        svg.circle(cx + ex, cy, 2.6 * k, ink, stroke=False)
        svg.circle(cx - ex + 0.9 * k, cy - 0.9 * k, 0.9 * k, '#FFFFFF', stroke=False)
        svg.circle(cx + ex + 0.9 * k, cy - 0.9 * k, 0.9 * k, '#FFFFFF', stroke=False)
    if smile:
        svg.line('M%s %sq%s %s %s 0' % (n(cx - 3.5 * k), n(cy + 5 * k), n(3.5 * k), n(3.5 * k), n(7 * k)), ink, 2 * k)
    if blush:
        svg.ellipse(cx - ex - 4 * k, cy + 5 * k, 3.2 * k, 2 * k, blush, stroke=False, opacity=0.55)
        svg.ellipse(cx + ex + 4 * k, cy + 5 * k, 3.2 * k, 2 * k, blush, stroke=False, opacity=0.55)


def shine(svg, x, y, w, h, opacity=0.45):
    """The one soft highlight on a glossy thing."""
    svg.rect(x, y, w, h, '#FFFFFF', rx=min(w, h) / 2, stroke=False, opacity=opacity)


def pot(svg, cx, bottom, w, h, colour, rim=True):
    """A flower pot standing on `bottom`, tapering toward its foot."""
    top = bottom - h
    svg.path('M%s %sH%sL%s %sQ%s %s %s %sH%sQ%s %s %s %sZ'
             % (n(cx - w / 2), n(top), n(cx + w / 2), n(cx + w * 0.38), n(bottom - 4), n(cx + w * 0.37), n(bottom),
                n(cx + w * 0.33), n(bottom), n(cx - w * 0.33), n(cx - w * 0.37), n(bottom), n(cx - w * 0.38), n(bottom - 4)), colour)
    if rim:
        svg.box(cx - w / 2 - 4, top - 4, cx + w / 2 + 4, top + 10, light(colour, 0.25), rx=5)


def leaf(svg, x, y, length, angle, colour, width=0.42):
    """One pointed leaf from (x, y) along `angle` degrees (0 = right, 90 = up)."""
    import math
    a = math.radians(angle)
    dx, dy = math.cos(a) * length, -math.sin(a) * length
    px, py = -dy * width, dx * width
    ex, ey = x + dx, y + dy
    svg.path('M%s %sQ%s %s %s %sQ%s %s %s %sZ' % (n(x), n(y), n(x + dx / 2 + px), n(y + dy / 2 + py), n(ex), n(ey),
                                                n(x + dx / 2 - px), n(y + dy / 2 - py), n(x), n(y)), colour)
    svg.line('M%s %sL%s %s' % (n(x), n(y), n(x + dx * 0.8), n(y + dy * 0.8)), dark(colour, 0.2), 1.6)


def blob_crown(svg, cx, cy, rx, ry, colour, lumps=7, seed=1):
    """A soft cloud of foliage: overlapping circles on an ellipse, one outline under them all."""
    import math
    import random
    rnd = random.Random(seed)
    circles = []
    for i in range(lumps):
        a = 2 * math.pi * i / lumps + rnd.uniform(-0.2, 0.2)
        rr = min(rx, ry) * rnd.uniform(0.5, 0.62)
        circles.append((cx + math.cos(a) * (rx - rr * 0.8), cy + math.sin(a) * (ry - rr * 0.8), rr))
    circles.append((cx, cy, min(rx, ry) * 0.75))
    edge = dark(colour)
    for x, y, rr in circles:                      # outline pass, then fill pass: one outline round the cloud
        svg.circle(x, y, rr + svg.ow, edge, stroke=False)
    for x, y, rr in circles:
        svg.circle(x, y, rr, colour, stroke=False)
    for x, y, rr in circles[:3]:
        svg.circle(x - rr * 0.3, y - rr * 0.35, rr * 0.35, light(colour, 0.3), stroke=False, opacity=0.7)


def framed_picture(svg, x0, y0, x1, y1, frame_colour, scene):
    """A picture in a frame: `scene(svg, x0, y0, x1, y1)` paints the view, then the frame covers its edges."""
    m = 10
    svg.rect(x0 + m, y0 + m, x1 - x0 - 2 * m, y1 - y0 - 2 * m, '#F3FBFF', stroke=False)
    scene(svg, x0 + m, y0 + m, x1 - m, y1 - m)
    frame(svg, (x0, y0, x1, y1), [(x0 + m, y0 + m, x1 - m, y1 - m)], frame_colour, 8, 3)
    svg.box(x0 + 5, y0 + 3, x0 + (x1 - x0) * 0.4, y0 + 6, '#FFFFFF', rx=1.5, stroke=False, opacity=0.35)


def bottle(svg, cx, bottom, w, h, colour, cap, neck=0.35, label=None):
    """A rounded bottle with a cap; `label` puts a plain band (no writing) around its middle."""
    top = bottom - h
    nw = w * neck
    shoulder = top + h * 0.3
    svg.box(cx - nw / 2, top + 6, cx + nw / 2, shoulder + 10, colour, rx=3)
    svg.box(cx - w / 2, shoulder, cx + w / 2, bottom, colour, rx=min(w * 0.3, 14))
    svg.box(cx - nw / 2 - 2, top, cx + nw / 2 + 2, top + 10, cap, rx=3)
    if label:
        svg.box(cx - w / 2 + 3, shoulder + (bottom - shoulder) * 0.3, cx + w / 2 - 3, shoulder + (bottom - shoulder) * 0.7, label, rx=3)
    shine(svg, cx - w / 2 + 5, shoulder + 6, 4, (bottom - shoulder) * 0.5)


def plush(svg, cx, cy, r, colour, ears='round', belly=True, k=None):
    """A round plush toy sitting on its bottom: body, head with ears of a kind, paws, the house face."""
    k = k or r / 22
    body = colour
    svg.ellipse(cx, cy + r * 1.15, r * 0.95, r * 0.8, body)                       # body
    if belly:
        svg.ellipse(cx, cy + r * 1.25, r * 0.55, r * 0.48, light(colour, 0.5), stroke=False)
    svg.ellipse(cx - r * 0.55, cy + r * 1.8, r * 0.3, r * 0.2, dark(colour, 0.08))  # feet
    svg.ellipse(cx + r * 0.55, cy + r * 1.8, r * 0.3, r * 0.2, dark(colour, 0.08))
    if ears == 'round':
        for sx in (-1, 1):
            svg.circle(cx + sx * r * 0.72, cy - r * 0.7, r * 0.32, body)
            svg.circle(cx + sx * r * 0.72, cy - r * 0.7, r * 0.16, light(colour, 0.5), stroke=False)
    elif ears == 'cat':
        for sx in (-1, 1):
            svg.path('M%s %sL%s %sL%s %sZ' % (n(cx + sx * r * 0.9), n(cy - r * 0.2), n(cx + sx * r * 0.7), n(cy - r * 1.15),
                                            n(cx + sx * r * 0.2), n(cy - r * 0.75)), body)
    elif ears == 'side':
        for sx in (-1, 1):
            svg.ellipse(cx + sx * r * 1.02, cy - r * 0.05, r * 0.3, r * 0.36, body)
            svg.ellipse(cx + sx * r * 1.02, cy - r * 0.05, r * 0.15, r * 0.2, light(colour, 0.45), stroke=False)
    svg.circle(cx, cy, r, body)                                                   # head
    face(svg, cx, cy + r * 0.08, k)
