"""Floor 2 art (bathroom, bedroom, computer corner and closet, and their little things).
Run: python3 tools/ArtGen/make_f2.py  (writes content/art/f2)."""
import os
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches

from svgkit import Svg, light
from palette import (CREAM, SKY, PINK, MINT, WOOD_L, WOOD, WOOD_D, CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN,
                     WARM_WHITE, SLATE, STAND, CENTRE, SCENERY, HANG)

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
OUT = os.path.join(ROOT, 'content', 'art', 'f2')

# The upper floor's own wall colours.
LILAC = '#EDE3F7'
AQUA = '#DFF3F4'
STEEL, STEEL_D = '#DDE5EC', '#B7C2CC'

P = 'Room_Normal_F2_'


def save(svg, name):
    svg.save(OUT, P + name)


def save_scenery(svg, name):
    """Walls and floors, in a folder of their own like downstairs (one atlas page for the room's things)."""
    svg.save(os.path.join(OUT, 'scenery'), P + name)


def main():
    import f2_rooms
    import f2_bathroom
    import f2_bedroom
    import f2_study
    import f2_decor
    for area in (f2_rooms, f2_bathroom, f2_bedroom, f2_study, f2_decor):
        area.main()


if __name__ == '__main__':
    main()
