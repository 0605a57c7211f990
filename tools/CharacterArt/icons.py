"""Makeup icons, put together from the rig's own pieces (never drawn twice).

Each icon places the pieces exactly as the rig shows them in the setup pose, fitted into 128 x 128.
The "_white" icon keeps the pieces in their greys (the game tints it with the chosen colour); the plain
icon multiplies the tinted pieces by a sample colour, as the rig's slot tint does.
"""
import os

from kit import Piece, tint_text, n

SIZE = 128
PAD = 9
SAMPLES = ['#FF8FB1', '#7B8CFF', '#4FC1B0', '#FFC145', '#FF7A59', '#8BD45B', '#9B6BDF', '#4A90E2', '#E8504F', '#FF9F43']
HAIR_SAMPLES = ['#7E4F2C', '#FFD074', '#54341E', '#BF5C43', '#386CAA', '#A8693B', '#2E2A2A', '#FF8FB1', '#E9DACE', '#9B6BDF']
EYE_SAMPLE = '#8A6A58'
SKIN_SAMPLE = '#F2C7A4'


def compose(parts, name, extra_back=None, fixed=None, frame=None, max_scale=3.0):
    """parts: (piece, mirrored, tint) back to front. fixed: (scale, centre x, bottom y) shared by a series."""
    x0 = min((-p.box()[2] if m else p.box()[0]) for p, m, _ in parts)
    x1 = max((-p.box()[0] if m else p.box()[2]) for p, m, _ in parts)
    y0 = min(p.box()[1] for p, _, _ in parts)
    y1 = max(p.box()[3] for p, _, _ in parts)
    if extra_back:
        bx0, by0, bx1, by1 = extra_back.box()
        x0, y0, x1, y1 = min(x0, bx0), min(y0, by0), max(x1, bx1), max(y1, by1)
    if frame is not None:       # frame a part of the pieces only; the rest falls outside the icon
        x0, y0, x1, y1 = frame.box()
    if fixed:
        s, cx, bottom = fixed
        ty = SIZE - PAD - 0   # bottom of the figure on the icon's bottom margin
        from kit import Y
        transform = 'translate(%s %s) scale(%s) translate(%s %s)' % (n(SIZE / 2), n(ty), '%.4f' % s, n(-cx), n(-Y(bottom)))
    else:
        w, h = x1 - x0, y1 - y0
        s = min((SIZE - 2 * PAD) / w, (SIZE - 2 * PAD) / h, max_scale)
        cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
        from kit import Y
        transform = 'translate(%s %s) scale(%s) translate(%s %s)' % (n(SIZE / 2), n(SIZE / 2), '%.4f' % s, n(-cx), n(-Y(cy)))
    defs, body = [], []
    seq = ([(extra_back, False, None)] if extra_back else []) + list(parts)
    for k, (p, mirrored, tint) in enumerate(seq):
        d, e = p.body('p%d' % k)
        if tint:
            d, e = tint_text(d, tint), tint_text(e, tint)
        defs.append(d)
        body.append('<g transform="scale(-1 1)">\n%s\n</g>' % e if mirrored else e)
    head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d" data-pivot="0.5 0.5">' % (SIZE, SIZE, SIZE, SIZE)
    d = ''.join(defs)
    return (head + '\n' + ('<defs>%s</defs>\n' % d if d else '') + '<g transform="%s">\n%s\n</g>\n</svg>\n'
            % (transform, '\n'.join(body)))


def face_patch(cx, cy, r):
    """A patch of cheek behind mouth and blush icons, so they read on any panel."""
    p = Piece('patch')
    p.ellipse(cx, cy, r * 1.25, r, SKIN_SAMPLE, '#C99A78', sw=3)
    return p


def write(content, name, svg):
    path = os.path.join(content, 'art', *name.split('/')) + '.svg'
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', newline='\n') as f:
        f.write(svg)


def _jacket_order(parts, under):
    """The tee goes behind the jacket's body but in front of its back pieces (hood, back sleeve)."""
    if not under:
        return parts
    back = [p for p in parts if p[0].name.endswith(('_special', '_hand_b'))]
    front = [p for p in parts if p not in back]
    return back + under + front


def write_icons(pieces, rig, content, read_json):
    P = pieces
    count = 0

    def out(name, parts, **kw):
        nonlocal count
        if name:
            write(content, name, compose(parts, name, **kw))
            count += 1

    def item_index(number):
        return number % 1000 if 1000 <= number < 3000 else number

    tabs = {}
    for f in os.listdir(os.path.join(content, 'data', 'makeup')):
        d = read_json(os.path.join(content, 'data', 'makeup', f))
        tabs[d['m_Type_Tab_Make_Up']] = d

    def items(tab):
        d = tabs.get(tab, {})
        for base, key in ((0, 'm_All_Item_Basics'), (1000, 'm_All_Item_Polites'), (2000, 'm_All_Item_Colorfuls'), (3000, 'm_All_Item_Trolls')):
            for i, it in enumerate(d.get(key, []) or []):
                yield base, base + i, it

    def both(name, colour_parts, white_parts, it, **kw):
        out(it.get('m_Icon'), colour_parts, **kw)
        if it.get('m_Icon_White') and it.get('m_Icon_White') != it.get('m_Icon'):
            out(it['m_Icon_White'], white_parts, **kw)

    def tinted(parts, c):
        return [(p, m, (c if p.tint else None)) for p, m in parts]

    # hair: women's (basic) and men's (colorful) hair show a front piece, back hair (polite) a back piece
    for base, number, it in items('Tab_Hair'):
        idx = item_index(number)
        if base == 1000:
            pc, grads = P['character/hair/type_2_fh%d_back' % (idx + 10)], ['character/hair/type_2_fh%d_back_gradient_%d' % (idx + 10, g + 1) for g in range(3)]
        else:
            pc, grads = P['character/hair/fh%d_f_front' % (idx + 1)], ['character/hair/fh%d_f_front_gradient_%d' % (idx + 1, g + 1) for g in range(3)]
        colour = HAIR_SAMPLES[(idx + base // 1000) % len(HAIR_SAMPLES)]
        # back hair alone is a shapeless blob: the coloured icon shows it behind a head
        shown = [(pc, False, colour)] + ([(P['character/body/head'], False, SKIN_SAMPLE)] if base == 1000 else [])
        both(None, shown, [(pc, False, None)], it)
        for g, gname in enumerate(it.get('m_Icon_Gradients', []) or []):
            out(gname, [(P[grads[g % 3]], False, None)])

    def garment_parts(tab, idx):
        if tab == 'Tab_Hat':
            return [(P['character/hat/h_%d' % (idx + 1)], False)]
        if tab == 'Tab_Pant':
            return [(P['character/pant/bc%d' % (idx + 1)], False)]
        if tab == 'Tab_Shirt':
            k = idx + 1
            names = ['character/shirt/tc_%d_hand_right' % k, 'character/shirt/tc_%d_body' % k, 'character/shirt/tc_%d_special' % k,
                     'character/shirt/tc_%d_hand_left_upper' % k, 'character/shirt/tc_%d_hand_left_lower' % k]
        elif tab == 'Tab_Jacket':
            k = idx + 1
            names = ['character/jacket/jc_%d_special' % k, 'character/jacket/jc_%d_hand_b' % k, 'character/jacket/jc_%d_body' % k,
                     'character/jacket/jc_%d_hand_f1' % k, 'character/jacket/jc_%d_hand_f2' % k]
        else:
            k = idx + 1
            names = ['character/dress/fc%d_special_2' % k, 'character/dress/fc%d_hand_b' % k, 'character/dress/fc%d_body' % k,
                     'character/dress/fc%d_special' % k, 'character/dress/fc%d_head' % k, 'character/dress/fc%d_hand_f1' % k,
                     'character/dress/fc%d_hand_f2' % k, 'character/dress/fc%d_hand_f' % k]
        return [(P[nm], False) for nm in names if nm in P]

    for tab in ('Tab_Hat', 'Tab_Shirt', 'Tab_Pant', 'Tab_Jacket', 'Tab_Dress'):
        for base, number, it in items(tab):
            idx = item_index(number)
            if idx >= 1000:
                continue       # troll items have no rig art of their own
            parts = garment_parts(tab, idx)
            c = SAMPLES[(idx * 3 + base // 1000 * 5) % len(SAMPLES)]
            under = []
            if tab == 'Tab_Jacket':     # an open jacket reads as one over a plain white tee
                under = [(P['character/shirt/tc_1_body'], False, None)]
            both(None, _jacket_order(tinted(parts, c), under), tinted(parts, None), it)

    for base, number, it in items('Tab_Shoe'):
        pc = P['character/shoe/s%d' % (number + 1)]
        both(None, [(pc, False, None), (pc, True, None)], [(pc, False, None), (pc, True, None)], it)

    for base, number, it in items('Tab_Accessory'):
        # worn on a head, so glasses and hair clips read as what they are
        pc = P['character/accessory/w%d' % (number + 1)]
        head = [(P['character/body/head'], False, SKIN_SAMPLE), (pc, False, None)]
        both(None, head, head, it)

    for base, number, it in items('Tab_Eye'):
        k = number + 1
        parts = []
        for m in (False, True):
            parts += [(P['character/eye/ey%d_ball' % k], m), (P['character/eye/ey%d_iris' % k], m), (P['character/eye/ey%d_pupil' % k], m)]
        both(None, tinted(parts, EYE_SAMPLE), tinted(parts, None), it)

    for base, number, it in items('Tab_Eyebrow'):
        # one brow, large: the pair side by side would be two thin lines at icon size
        pc = P['character/eyebrow/eb%d' % (number + 1)]
        x0, y0, x1, y1 = pc.box()
        left = Piece('frame')
        left.x0, left.y0, left.x1, left.y1 = x0, y0 - 2, -62 - x0, y1 + 2     # the left brow, centred on x = -31
        both(None, [(pc, False, '#7E4F2C')], [(pc, False, None)], it, frame=left, max_scale=5.0)

    for base, number, it in items('Tab_Mouth'):
        pc = P['character/mouth/mo%d' % (number + 1)]
        cx, cy = pc.centre()
        both(None, [(pc, False, None)], [(pc, False, None)], it, extra_back=face_patch(cx, cy, 30))

    for base, number, it in items('Tab_Cheek'):
        # one cheek, close up, on a round of skin
        pc = P['character/cheek/bl%d' % (number + 1)]
        patch = Piece('patch')
        patch.circle(-54, 292, 30, SKIN_SAMPLE, '#C99A78', sw=3)
        view = Piece('frame')
        view.x0, view.y0, view.x1, view.y1 = -86, 260, -22, 324
        both(None, [(pc, False, None)], [(pc, False, None)], it, extra_back=patch, frame=view)

    for base, number, it in items('Tab_Color_Skin'):
        both(None, [(P['character/body/head'], False, None)], [(P['character/body/head'], False, None)], it)

    # body sizes: the same little figure at the three sizes, standing on the same line
    figure = ['character/body/arm_upper_right', 'character/body/arm_lower_right', 'character/shirt/tc_1_hand_right',
              'character/body/hand_right', 'character/body/leg_left', 'character/body/leg_right', 'character/shoe/s1',
              'character/pant/bc1', 'character/body/neck', 'character/shirt/tc_1_body', 'character/body/head',
              'character/mouth/mo1', 'character/eye/ey1_ball', 'character/eye/ey1_iris', 'character/eye/ey1_pupil',
              'character/hair/fh1_f_front', 'character/body/arm_upper_left', 'character/shirt/tc_1_hand_left_upper',
              'character/body/arm_lower_left', 'character/body/hand_left']
    tint_for = {'character/shirt/tc_1_hand_right': '#4FC1B0', 'character/shirt/tc_1_body': '#4FC1B0', 'character/shirt/tc_1_hand_left_upper': '#4FC1B0',
                'character/pant/bc1': '#4A90E2', 'character/hair/fh1_f_front': '#7E4F2C', 'character/eye/ey1_iris': EYE_SAMPLE}
    parts = []
    for nm in figure:
        p = P[nm]
        t = tint_for.get(nm, SKIN_SAMPLE if nm.startswith('character/body/') else None)
        parts.append((p, False, t))
        if nm in ('character/shoe/s1', 'character/eye/ey1_ball', 'character/eye/ey1_iris', 'character/eye/ey1_pupil'):
            parts.append((p, True, t))
    full = (SIZE - 2 * PAD) / 440.0
    for base, number, it in items('Tab_Body'):
        s = full * (0.66, 0.83, 1.0)[number % 3]
        both(None, parts, parts, it, fixed=(s, 0, 0))
    return count
