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
