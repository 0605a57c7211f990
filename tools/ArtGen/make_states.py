"""State pictures and light effects of the things a child taps: the shade a room gets when its main
light is off, the glow of a lamp in the dark, and the other states of tappable objects.
Run: python3 tools/ArtGen/make_states.py  (writes into content/art)."""
import os
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches

from svgkit import Svg, dark, light, n

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
ART = os.path.join(ROOT, 'content', 'art')
FX = os.path.join(ART, 'fx')

CENTRE = '0.5 0.5'


def shade():
    """A plain white square, tinted and stretched over a part of the room by the game."""
    s = Svg(16, 16, CENTRE)
    s.rect(0, 0, 16, 16, '#FFFFFF', stroke=False)
    s.save(FX, 'shade')


def lamp_glow():
    """The warm halo around a lamp that is on; the game sets how strongly it shows."""
    w = h = 240
    s = Svg(w, h, CENTRE)
    s.defs.append('<radialGradient id="glow" cx="120" cy="120" r="118" gradientUnits="userSpaceOnUse">'
                  '<stop offset="0" stop-color="#FFF4C8" stop-opacity="1"/>'
                  '<stop offset="0.35" stop-color="#FFE08A" stop-opacity="0.75"/>'
                  '<stop offset="0.7" stop-color="#FFD36B" stop-opacity="0.3"/>'
                  '<stop offset="1" stop-color="#FFD36B" stop-opacity="0"/></radialGradient>')
    s.circle(120, 120, 118, 'url(#glow)', stroke=False)
    s.save(FX, 'lamp_glow')


def main():
    shade()
    lamp_glow()


if __name__ == '__main__':
    main()
