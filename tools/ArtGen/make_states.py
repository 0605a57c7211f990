"""State pictures and light effects of the things a child taps: the shade a room gets when its main
light is off, the glow of a lamp in the dark, and the other states of tappable objects.
Run: python3 tools/ArtGen/make_states.py  (writes into content/art)."""
import json
import math
import os
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches

from svgkit import Svg, dark, light, n, leaf, pot, OUTLINE_SMALL
import f1_entrance
import f1_garden
import f1_kitchen
import f1_living
import f2_bathroom
import f2_bedroom
import f2_study
from make_f1 import ROSE, TEAL, YELLOW, CORAL, LAVENDER, GREEN, WOOD, WOOD_L, WARM_WHITE
from make_f2 import save as save_f2

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
ART = os.path.join(ROOT, 'content', 'art')
FX = os.path.join(ART, 'fx')
PLANT = os.path.join(ART, 'room', 'plant')
RIG = os.path.join(ROOT, 'content', 'rig')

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


# ---- the other states of the ground floor's pieces (drawn by the floor's own generators) ------------

def ground_floor_states():
    f1_living.recycle_bin(True)
    f1_living.candle('Decor_Candle_1', ROSE, 50, True)
    f1_living.candle('Decor_Candle_2', light(TEAL, 0.3), 34, True)
    f1_entrance.door_ceiling_light(False)
    f1_entrance.lamp_stair(False)
    f1_garden.lamp_garden(True)
    f1_kitchen.gas_cooker(True)


def upstairs_states():
    f2_bathroom.ceiling_light(False)
    f2_bedroom.lamp_heart(True)
    f2_bedroom.lamp_moon(True)
    f2_bedroom.wall_light('Light_Bedroom_1', light(ROSE, 0.4), False)
    f2_bedroom.wall_light('Light_Bedroom_2', light(ROSE, 0.4), False)
    f2_study.computer_screen(True)
    f2_study.computer_case(True)
    f2_study.ring_light(True)
    recycle_bin_upstairs_open()
    window_bathroom_open()


def recycle_bin_upstairs_open():
    """The bedroom's bin with its lid flipped up, as the closed one upstairs is drawn."""
    w, h = 84, 110
    s = Svg(w, h, '0.5 0')
    s.shadow(42, 106, 32, 4)
    body = light(CORAL, 0.2)
    s.path('M12 30H72L66 102Q66 106 62 106H22Q18 106 18 102Z', body)
    for x in (30, 42, 54):
        s.line('M%s 42V96' % n(x), light(body, 0.35), 4)
    s.ellipse(42, 30, 30, 5, dark(body, 0.25), stroke=False)
    s.path('M12 28L18 2L27 4L22 30Z', light(body, 0.2))
    save_f2(s, 'Recycle_Bin_on')


def window_bathroom_open():
    """The bathroom's round-topped window with its two lower panes swung open to the sky."""
    s = Svg(170, 190, '0.5 0')
    s.path('M10 190V80A75 75 0 0 1 160 80V190Z', WARM_WHITE)
    s.path('M26 176V84A59 59 0 0 1 144 84V176Z', s.grad(0, 30, 0, 176, [(0, '#8FD3FF'), (1, '#DDF3FF')]), stroke=dark(WARM_WHITE, 0.25))
    s.circle(110, 70, 14, YELLOW, stroke=False, opacity=0.9)
    s.path('M40 150Q60 138 85 148T132 146V176H40Z', light(GREEN, 0.3), stroke=False)
    s.line('M26 110H144', WARM_WHITE, 8)
    s.path('M26 112L8 104V182L26 176Z', light('#BFE6FF', 0.3), stroke=dark(WARM_WHITE, 0.25))
    s.path('M144 112L162 104V182L144 176Z', light('#BFE6FF', 0.3), stroke=dark(WARM_WHITE, 0.25))
    s.box(2, 176, 168, 190, WOOD_L, rx=5)
    save_f2(s, 'Window_Bathroom_on')


# ---- the planted flower ----------------------------------------------------------------------------

FLOWER_STEPS = 11
STEM = '#6CBF45'


def flower_step(step):
    """One step of the flower growing in a planting hole: a sprout, leaves, a bud, then the open bloom.
    Each picture is cut to the plant and stands on its bottom edge, so the plant grows in place."""
    g = min(1.0, (step + 1) / 6.0)                     # height grows until the bloom opens
    w, h = round(44 + 26 * g), round(40 + 70 * g)
    cx, top = w / 2, 24
    s = Svg(w, h, '0.5 0', OUTLINE_SMALL)
    s.ellipse(cx, h - 5, min(16, w / 2 - 3), 4.5, '#8A5A3A', stroke=False)
    s.line('M%s %sV%s' % (n(cx), n(h - 6), n(top + 6)), dark(STEM, 0.15), 6)
    s.line('M%s %sV%s' % (n(cx), n(h - 6), n(top + 6)), STEM, 3.5)
    leaves = min(3, 1 + step // 2)
    for k in range(leaves):
        y = h - 12 - k * (h - top - 24) / 3
        leaf(s, cx, y, 12 + 8 * g, 30 if k % 2 == 0 else 150, GREEN)
    if step >= 5:
        r = 11 + min(step - 5, 3)
        for k in range(6):
            a = k * math.pi / 3
            s.circle(cx + r * math.cos(a), top + r * 0.9 * math.sin(a), r * 0.62, ROSE, sw=2.5)
        s.circle(cx, top, r * 0.55, YELLOW, sw=2.5)
    elif step >= 2:
        bud = 5 + 2 * step
        s.ellipse(cx, top + 2, bud * 0.6, bud, ROSE)
        s.path('M%s %sQ%s %s %s %s' % (n(cx - bud * 0.6), n(top + 6), n(cx), n(top + 14), n(cx + bud * 0.6), n(top + 6)), GREEN, sw=2)
    else:
        s.circle(cx, top + 4, 5, light(GREEN, 0.3), sw=2)
    s.save(PLANT, 'flower_step_%d' % step)


def flower_grown():
    """The grown flowers, lifted out of the planter in a little pot of their own."""
    w, h = 110, 150
    s = Svg(w, h, '0.5 0', OUTLINE_SMALL)
    s.shadow(55, 146, 34, 4)
    for x, tilt, colour, top in ((30, 1, LAVENDER, 46), (55, 0, ROSE, 26), (80, -1, CORAL, 42)):
        s.line('M55 108Q%s %s %s %s' % (n(55 + (x - 55) * 0.3), n(80), n(x), n(top + 8)), dark(STEM, 0.15), 6)
        s.line('M55 108Q%s %s %s %s' % (n(55 + (x - 55) * 0.3), n(80), n(x), n(top + 8)), STEM, 3.5)
        for k in range(6):
            a = k * math.pi / 3
            s.circle(x + 10 * math.cos(a), top + 10 * math.sin(a), 7.5, colour, sw=2.5)
        s.circle(x, top, 6, YELLOW, sw=2.5)
    leaf(s, 50, 100, 22, 150, GREEN)
    leaf(s, 60, 98, 22, 30, GREEN)
    pot(s, 55, 146, 54, 40, CORAL)
    s.save(PLANT, 'flower_grown')


# ---- door rigs: a leaf that swings on its hinge ------------------------------------------------------

def door_rig(name, art, w, h, hinge_left, leaf_tint='#C9D6E0', behind=None):
    """The door's picture turns on its hinge edge: seen from the front it narrows to a strip as it opens.
    `behind` is a picture that stays put under the leaf (a door frame and what shows through it)."""
    edge = -w / 2 if hinge_left else w / 2
    centre = w / 2 if hinge_left else -w / 2
    opened = 0.16
    rig = {
        'name': name,
        'bones': [{'name': 'root'}, {'name': 'hinge', 'parent': 'root', 'x': round(edge, 3), 'y': 0}],
        'slots': [{'name': 'leaf', 'bone': 'hinge', 'attachment': 'leaf'}],
        'skins': {'default': {'leaf': {'leaf': {'art': art, 'x': round(centre, 3), 'y': round(h / 2, 3)}}}},
        'animations': {
            'close-idle': {'duration': 1, 'bones': {'hinge': {'scale': [{'time': 0, 'x': 1, 'y': 1}]}},
                           'slots': {'leaf': {'color': [{'time': 0, 'color': '#FFFFFF'}]}}},
            'open-idle': {'duration': 1, 'bones': {'hinge': {'scale': [{'time': 0, 'x': opened, 'y': 1}]}},
                          'slots': {'leaf': {'color': [{'time': 0, 'color': leaf_tint}]}}},
            'open': {'duration': 0.4,
                     'bones': {'hinge': {'scale': [{'time': 0, 'x': 1, 'y': 1, 'curve': [0.3, 0.6, 0.4, 1]},
                                                   {'time': 0.4, 'x': opened, 'y': 1}]}},
                     'slots': {'leaf': {'color': [{'time': 0, 'color': '#FFFFFF'}, {'time': 0.4, 'color': leaf_tint}]}}},
            'close': {'duration': 0.45,
                      'bones': {'hinge': {'scale': [{'time': 0, 'x': opened, 'y': 1, 'curve': [0.55, 0, 0.9, 0.5]},
                                                    {'time': 0.32, 'x': 1, 'y': 1},
                                                    {'time': 0.38, 'x': 0.95, 'y': 1},
                                                    {'time': 0.45, 'x': 1, 'y': 1}]}},
                      'slots': {'leaf': {'color': [{'time': 0, 'color': leaf_tint}, {'time': 0.32, 'color': '#FFFFFF'}]}}},
        },
    }
    if behind:
        rig['slots'].insert(0, {'name': 'frame', 'bone': 'root', 'attachment': 'frame'})
        rig['skins']['default']['frame'] = {'frame': {'art': behind, 'x': 0, 'y': round(h / 2, 3)}}
    os.makedirs(RIG, exist_ok=True)
    with open(os.path.join(RIG, name + '.json'), 'w', newline='\n') as f:
        f.write(json.dumps(rig, indent=2) + '\n')


def art_size(piece):
    import re
    with open(os.path.join(ART, piece + '.svg')) as f:
        m = re.search(r'width="([\d.]+)" height="([\d.]+)"', f.read(400))
    return float(m.group(1)) / 100, float(m.group(2)) / 100


def door_rigs():
    for name, piece, hinge_left in (('fridge_door_upper', 'f1/Room_Normal_F1_Door_Upper_Refrigerator', True),
                                    ('fridge_door_lower', 'f1/Room_Normal_F1_Door_Lower_Refrigerator', True),
                                    ('sink_door_left', 'f1/Room_Normal_F1_Kitchen_Drawer', True),
                                    ('sink_door_right', 'f1/Room_Normal_F1_Kitchen_Drawer_Right', False),
                                    ('washing_machine_door', 'f2/Room_Normal_F2_Door_Washing_Machine', True),
                                    ('closet_door_1', 'f2/Room_Normal_F2_Closet_Door_1', True),
                                    ('closet_door_2', 'f2/Room_Normal_F2_Closet_Door_2', False),
                                    ('closet_door_left', 'f2/Room_Normal_F2_Closet_Door_Left', True),
                                    ('closet_door_right', 'f2/Room_Normal_F2_Closet_Door_Right', False)):
        art = piece
        w, h = art_size(art)
        door_rig(name, art, w, h, hinge_left)
    w, h = art_size('f1/Room_Normal_F1_DR1_Door')
    door_rig('front_door', 'f1/Room_Normal_F1_DR1_Door_Leaf', w, h, True, leaf_tint='#D8C8C0',
             behind='f1/Room_Normal_F1_DR1_Door_Frame')


def main():
    shade()
    lamp_glow()
    ground_floor_states()
    upstairs_states()
    for step in range(FLOWER_STEPS):
        flower_step(step)
    flower_grown()
    door_rigs()


if __name__ == '__main__':
    main()
