"""The application icon: the title's house badge on a square canvas, as the desktop's icon themes want it.
Run after make_ui.py: python3 tools/ArtGen/make_icon.py (writes content/icon/playhouse.svg)."""
import os
import re
import sys

sys.dont_write_bytecode = True

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
BADGE = os.path.join(ROOT, 'content', 'art', 'ui', 'logo_house.svg')
OUT = os.path.join(ROOT, 'content', 'icon', 'playhouse.svg')


def main():
    with open(BADGE, encoding='utf-8') as f:
        text = f.read()
    head = re.match(r'<svg[^>]*>', text)
    w = float(re.search(r'width="([0-9.]+)"', head.group(0)).group(1))
    h = float(re.search(r'height="([0-9.]+)"', head.group(0)).group(1))
    inner = text[head.end():text.rindex('</svg>')].strip('\n')
    side = max(w, h)
    # The badge is a circle; centred in the square it keeps a small margin all round, so at 16 px it
    # still reads as a round picture and not a cropped one.
    dx, dy = (side - w) / 2, (side - h) / 2
    out = ('<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 %g %g">\n'
           '<g transform="translate(%g %g)">\n%s\n</g>\n</svg>\n' % (side, side, dx, dy, inner))
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, 'w', newline='\n', encoding='utf-8') as f:
        f.write(out)


if __name__ == '__main__':
    main()
