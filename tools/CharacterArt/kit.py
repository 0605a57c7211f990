"""Drawing kit for the character: pieces drawn in character space and cut out as their own SVGs.

Character space is in art pixels (100 px = 1 rig unit), x to the right, y UP, origin between the
feet on the floor. Every piece is drawn where it sits on the character in the setup pose; the piece
keeps its bounding box, so the rig can place it on its bone and the icons can put pieces back together
exactly as the rig shows them.
"""
import math
import os
import re
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(__file__), '..', 'ArtGen'))

from svgkit import dark, light, mix, n  # noqa: E402  (shared palette helpers of the house art)

# Tintable pieces are drawn in these neutral greys: the game multiplies them by the chosen colour, so
# the fill comes out as the colour itself and the outline as the same hue, darker.
G_FILL = '#F4F4F4'
G_LINE = dark(G_FILL)          # about 35 % darker: the house outline rule
SKIN_FILL = '#FFFFFF'          # skin pieces are tinted by the skin tone of the selected skin
SKIN_LINE = '#A8A8A8'
SHADE = 0.10                   # opacity of the black shading strokes and patches
OUT_W = 3.5                    # outline width of body-size pieces
OUT_S = 2.6                    # outline width of small face pieces


def Y(y):
    """Character y (up) to SVG y (down) on the shared character canvas."""
    return 520.0 - y


class Piece:
    """One art piece: SVG elements in canvas coordinates plus the box they cover."""

    def __init__(self, name, tint=False):
        self.name = name
        self.tint = tint
        self.els = []
        self.defs = []
        self.x0 = self.y0 = math.inf    # bounding box in character space (y up)
        self.x1 = self.y1 = -math.inf
        self._g = 0

    # --- bookkeeping ----------------------------------------------------------------------------
    def _pt(self, x, y, m=0.0):
        self.x0 = min(self.x0, x - m)
        self.x1 = max(self.x1, x + m)
        self.y0 = min(self.y0, y - m)
        self.y1 = max(self.y1, y + m)

    def _paint(self, fill, stroke, sw, opacity):
        a = []
        a.append('fill="none"' if fill is None else 'fill="%s"' % fill)
        if stroke is None and fill is not None and not fill.startswith('url('):
            stroke = dark(fill)
        if stroke:
            a.append('stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, n(sw)))
        if opacity is not None and opacity < 1:
            a.append('opacity="%.2f"' % opacity)
        return ' '.join(a)

    @property
    def empty(self):
        return not self.els

    # --- shapes ---------------------------------------------------------------------------------
    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=OUT_W, opacity=None, rot=0):
        m = (sw or 0) / 2 + 1
        r = max(rx, ry) if rot else 0
        self._pt(cx - (r or rx), cy - (r or ry), m)
        self._pt(cx + (r or rx), cy + (r or ry), m)
        t = ' transform="rotate(%s %s %s)"' % (n(-rot), n(cx), n(Y(cy))) if rot else ''
        self.els.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s"%s %s/>'
                        % (n(cx), n(Y(cy)), n(rx), n(ry), t, self._paint(fill, stroke, sw, opacity)))

    def circle(self, cx, cy, r, fill, stroke=None, sw=OUT_W, opacity=None):
        self.ellipse(cx, cy, r, r, fill, stroke, sw, opacity)

    def blob(self, pts, fill, stroke=None, sw=OUT_W, opacity=None, closed=True, tension=1.0):
        """A smooth shape through the points (Catmull-Rom). A point (x, y, 0) is a sharp corner."""
        self.els.append('<path d="%s" %s/>' % (self._smooth(pts, closed, tension), self._paint(fill, stroke, sw, opacity)))

    def poly(self, pts, fill, stroke=None, sw=OUT_W, opacity=None, closed=True):
        self.blob([(p[0], p[1], 0) for p in pts], fill, stroke, sw, opacity, closed)

    def line(self, pts, color, width, opacity=None, smooth=True):
        """An open stroke through the points (seams, strands, mouths)."""
        q = pts if smooth else [(p[0], p[1], 0) for p in pts]
        o = '' if opacity is None or opacity >= 1 else ' opacity="%.2f"' % opacity
        self.els.append('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"%s/>'
                        % (self._smooth(q, False, 1.0, width / 2 + 1), color, n(width), o))

    def shade(self, pts, opacity=SHADE, closed=True):
        """A soft darker patch (folds, the side in shadow) that works under any tint."""
        self.blob(pts, '#000000', stroke=False, opacity=opacity, closed=closed)

    def shine(self, pts, opacity=0.55):
        self.blob(pts, '#FFFFFF', stroke=False, opacity=opacity)

    def gradient(self, top_y, bottom_y, c_top, c_bottom):
        """A vertical linear gradient (top to bottom in character space); returns its fill text."""
        self._g += 1
        gid = 'g%d' % self._g
        self.defs.append('<linearGradient id="%s" gradientUnits="userSpaceOnUse" x1="0" y1="%s" x2="0" y2="%s">'
                         '<stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>'
                         % (gid, n(Y(top_y)), n(Y(bottom_y)), c_top, c_bottom))
        return 'url(#%s)' % gid

    def clip_begin(self, pts):
        """Everything drawn until clip_end stays inside the smooth outline through pts."""
        self._g += 1
        cid = 'c%d' % self._g
        self.defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, self._smooth(pts, True, 1.0, 0)))
        self.els.append('<g clip-path="url(#%s)">' % cid)

    def clip_end(self):
        self.els.append('</g>')

    def _smooth(self, pts, closed, tension, margin=None):
        m = OUT_W / 2 + 1 if margin is None else margin
        P = [(float(p[0]), float(p[1]), (p[2] if len(p) > 2 else 1)) for p in pts]
        for p in P:
            self._pt(p[0], p[1], m)
        cnt = len(P)
        if cnt < 2:
            return ''
        d = 'M%s %s' % (n(P[0][0]), n(Y(P[0][1])))
        segs = cnt if closed else cnt - 1
        for i in range(segs):
            p0 = P[(i - 1) % cnt] if (closed or i > 0) else P[0]
            p1 = P[i]
            p2 = P[(i + 1) % cnt]
            p3 = P[(i + 2) % cnt] if (closed or i + 2 < cnt) else P[cnt - 1]
            k1 = tension / 6 * p1[2]
            k2 = tension / 6 * p2[2]
            c1 = (p1[0] + (p2[0] - p0[0]) * k1, p1[1] + (p2[1] - p0[1]) * k1)
            c2 = (p2[0] - (p3[0] - p1[0]) * k2, p2[1] - (p3[1] - p1[1]) * k2)
            for c in (c1, c2):
                self._pt(c[0], c[1], m)
            d += 'C%s %s %s %s %s %s' % (n(c1[0]), n(Y(c1[1])), n(c2[0]), n(Y(c2[1])), n(p2[0]), n(Y(p2[1])))
        return d + ('Z' if closed else '')

    # --- output ---------------------------------------------------------------------------------
    def box(self):
        """Whole-pixel box (x0, y0, x1, y1) in character space."""
        return (math.floor(self.x0), math.floor(self.y0), math.ceil(self.x1), math.ceil(self.y1))

    def centre(self):
        x0, y0, x1, y1 = self.box()
        return ((x0 + x1) / 2.0, (y0 + y1) / 2.0)

    def body(self, prefix):
        """The elements with gradient ids made unique by prefix (pieces are nested into icons)."""
        els = '\n'.join(self.els)
        defs = ''.join(self.defs)
        if defs:
            els = re.sub(r'url\(#([gc]\d+)\)', lambda m: 'url(#%s%s)' % (prefix, m.group(1)), els)
            defs = re.sub(r'id="([gc]\d+)"', lambda m: 'id="%s%s"' % (prefix, m.group(1)), defs)
        return defs, els

    def svg(self):
        x0, y0, x1, y1 = self.box()
        w, h = x1 - x0, y1 - y0
        defs, els = self.body('')
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d" data-pivot="0.5 0.5">'
                % (w, h, w, h))
        return (head + '\n' + ('<defs>%s</defs>\n' % defs if defs else '')
                + '<g transform="translate(%s %s)">\n%s\n</g>\n</svg>\n' % (n(-x0), n(-Y(y1)), els))


class ScaledPiece(Piece):
    """A piece whose drawing is enlarged by k about a centre (strokes keep their width): lets a family of
    small pieces (mouths) be drawn in simple numbers and sized as a whole."""

    def __init__(self, name, centre, k, tint=False):
        super().__init__(name, tint)
        self._c, self._k = centre, k

    def _map(self, pts):
        cx, cy, k = self._c[0], self._c[1], self._k
        return [(cx + (p[0] - cx) * k, cy + (p[1] - cy) * k) + tuple(p[2:]) for p in pts]

    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=OUT_W, opacity=None, rot=0):
        (x, y), = self._map([(cx, cy)])
        super().ellipse(x, y, rx * self._k, ry * self._k, fill, stroke, sw, opacity, rot)

    def blob(self, pts, fill, stroke=None, sw=OUT_W, opacity=None, closed=True, tension=1.0):
        super().blob(self._map(pts), fill, stroke, sw, opacity, closed, tension)

    def line(self, pts, color, width, opacity=None, smooth=True):
        super().line(self._map(pts), color, width, opacity, smooth)

    def clip_begin(self, pts):
        super().clip_begin(self._map(pts))


def tint_text(text, color):
    """Multiplies every colour of SVG text by a colour: what the game's slot tint does to the pixels."""
    tr, tg, tb = int(color[1:3], 16), int(color[3:5], 16), int(color[5:7], 16)

    def mul(m):
        c = m.group(1)
        r, g, b = int(c[0:2], 16), int(c[2:4], 16), int(c[4:6], 16)
        return '#%02X%02X%02X' % (r * tr // 255, g * tg // 255, b * tb // 255)

    return re.sub(r'#([0-9A-Fa-f]{6})\b', mul, text)


def mirror_pts(pts):
    return [(-p[0], p[1]) + tuple(p[2:]) for p in pts]


def arc_pts(cx, cy, rx, ry, a0, a1, steps=8):
    """Points along an elliptic arc, angles in degrees counter-clockwise from +x."""
    out = []
    for i in range(steps + 1):
        a = math.radians(a0 + (a1 - a0) * i / steps)
        out.append((cx + rx * math.cos(a), cy + ry * math.sin(a)))
    return out
