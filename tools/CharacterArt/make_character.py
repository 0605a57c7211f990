"""The character: every rig attachment the slot catalogue names, the skeleton with its skins and
animations (content/rig/character.json), and the makeup icons rendered from the same pieces.

Run: python3 tools/CharacterArt/make_character.py   (writes content/art/character, content/rig/character.json
and drops the lines it has drawn from content/data/art-todo.txt)
"""
import json
import os
import re
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(__file__))

import anims  # noqa: E402
import body  # noqa: E402
import clothes  # noqa: E402
import face  # noqa: E402
import hair  # noqa: E402
from icons import write_icons  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
CONTENT = os.path.join(ROOT, 'content')
ART = os.path.join(CONTENT, 'art')


def read_json(path):
    text = open(path, encoding='utf-8').read()
    text = re.sub(r'^\s*//.*$', '', text, flags=re.M)
    return json.loads(text)


# Slots back to front: (slot, bone). Catalogue slots carry the names of slot_names.json; the rest are
# the skin pieces and the closed eyes of the eat animation.
SLOTS = [
    ('jumpsuit-special-body-2', 'cape'),
    ('hair-back', 'hair-back'), ('hair-back-gradient-1', 'hair-back'), ('hair-back-gradient-2', 'hair-back'), ('hair-back-gradient-3', 'hair-back'),
    ('TURNON-hair-back', 'hair-back'),
    ('jacket-special', 'body'),
    ('leg-left', 'leg-left'), ('leg-right', 'leg-right'), ('foot-left', 'foot-left'), ('foot-right', 'foot-right'),
    ('pant', 'legs'), ('shoe-left', 'foot-left'), ('shoe-right', 'foot-right'),
    ('neck', 'body'), ('torso', 'body'),
    ('shirt-body', 'body'), ('jumpsuit', 'body'), ('jumpsuit-special-body', 'body'), ('shirt-body-special', 'body'),
    ('arm-right-upper', 'arm-right-upper'), ('arm-right-lower', 'arm-right-lower'),
    ('shirt-hand-right', 'arm-right-upper'), ('jumpsuit-hand-b', 'arm-right-upper'),
    ('jacket-body', 'body'), ('jacket-hand-b', 'arm-right-upper'), ('hand-right', 'hand-right'),
    ('head', 'head'), ('cheek', 'head'), ('mouth', 'mouth'),
    ('eye-ball-left', 'eye-left'), ('eye-iris-left', 'eye-left'), ('eye-pupil-left', 'eye-left'),
    ('eye-ball-right', 'eye-right'), ('eye-iris-right', 'eye-right'), ('eye-pupil-right', 'eye-right'),
    ('eyes-closed', 'head'), ('eyebrow', 'brow'),
    # the slot the controller's UpdateSkin tool empties (with the back one) before it shows a designer's piece
    ('TURNON-hair-front', 'head'),
    ('hair-front', 'head'), ('hair-front-gradient-1', 'head'), ('hair-front-gradient-2', 'head'), ('hair-front-gradient-3', 'head'),
    ('jumpsuit-fc8-head', 'head'), ('accessory', 'head'), ('hat', 'hat'),
    ('arm-left-upper', 'arm-left-upper'), ('shirt-hand-left-upper', 'arm-left-upper'), ('jumpsuit-hand-f1', 'arm-left-upper'),
    ('jacket-hand-f1', 'arm-left-upper'),
    ('arm-left-lower', 'arm-left-lower'), ('shirt-hand-left-lower', 'arm-left-lower'), ('jumpsuit-hand-f2', 'arm-left-lower'),
    ('jacket-hand-f2', 'arm-left-lower'),
    ('hand-left', 'hand-left'), ('jumpsuit-fc8-hand-f', 'hand-left'),
]
SLOT_BONE = dict(SLOTS)
# Right-hand slots show the left-hand art turned over: eyes and shoes are drawn once.
MIRRORED = {'eye-ball-right': 'eye-left', 'eye-iris-right': 'eye-left', 'eye-pupil-right': 'eye-left', 'shoe-right': 'foot-left'}
SKIN_SLOTS = ['head', 'neck', 'torso', 'arm-left-upper', 'arm-left-lower', 'hand-left', 'arm-right-upper', 'arm-right-lower',
              'hand-right', 'leg-left', 'leg-right', 'foot-left', 'foot-right']


def all_pieces():
    """Every drawn piece by art name."""
    out = {}

    def add(p):
        if p.empty:
            raise SystemExit('piece %s draws nothing' % p.name)
        out[p.name] = p

    for i in range(20):
        add(face.eye_ball(i))
        add(face.eye_iris(i))
        add(face.eye_pupil(i))
    for nm in face.EMOTION_EYES:
        add(face.emotion_eye(nm))
    add(face.closed_eyes())
    for i in range(30):
        add(face.mouth(i))
    for nm in face.EMOTION_MOUTHS:
        add(face.emotion_mouth(nm))
    for i in range(20):
        add(face.eyebrow(i))
    for i in range(22):
        add(face.cheek(i))
    for nm in face.EMOTION_CHEEKS:
        add(face.emotion_cheek(nm))
    for i in range(len(hair.FRONT)):
        add(hair.front(i))
        for g in range(3):
            add(hair.front(i, g))
    for i in range(len(hair.BACK)):
        add(hair.back(i))
        for g in range(3):
            add(hair.back(i, g))
    for i in range(len(clothes.SHIRTS)):
        add(clothes.shirt_body(i))
        if clothes.SHIRTS[i][4]:
            add(clothes.shirt_special(i))
        for p, _ in clothes.shirt_sleeves(i):
            add(p)
    for i in range(len(clothes.JACKETS)):
        add(clothes.jacket_body(i))
        if clothes.JACKETS[i][4]:
            add(clothes.jacket_special(i))
        for p, _ in clothes.jacket_sleeves(i):
            add(p)
    for i in range(len(clothes.DRESSES)):
        add(clothes.dress_body(i))
        for p, _ in clothes.dress_sleeves(i):
            add(p)
    for i in (2, 5):
        add(clothes.dress_special(i))
    add(clothes.dress_cape(8))
    add(clothes.dress_hood(7))
    for i in range(len(clothes.PANTS)):
        add(clothes.pant(i))
    for i in range(len(clothes.SHOES)):
        add(clothes.shoe(i))
    for i in range(len(clothes.HATS)):
        add(clothes.hat(i))
    for i in range(len(clothes.ACCESSORIES)):
        add(clothes.accessory(i))
    add(body.shadow_piece())
    skins = body.skin_pieces()
    for slot, (p, _) in skins.items():
        add(p)
    return out, {slot: p.name for slot, (p, _) in skins.items()}


def catalogue_slots():
    """slot name -> every attachment name the slot catalogue lists for it."""
    data = read_json(os.path.join(CONTENT, 'data', 'slot_names.json'))
    entries = []
    for k, v in data.items():
        entries += v if isinstance(v, list) else [v]
    slots = {}
    for e in entries:
        names = slots.setdefault(e['m_Name_Slot'], [])
        for a in e.get('m_Attachment_Name', []) + e.get('m_Attachment_Name_Emotion', []):
            if a and a not in names:
                names.append(a)
    return slots


def attachment(piece, slot):
    """The skin entry placing a piece on its slot's bone (right-hand slots mirror the left piece)."""
    cx, cy = piece.centre()
    bx, by = body.BONE_POS[SLOT_BONE[slot]]
    if slot in MIRRORED:
        return {'art': piece.name, 'x': round((-cx - bx) / 100, 4), 'y': round((cy - by) / 100, 4), 'scaleX': -1}
    return {'art': piece.name, 'x': round((cx - bx) / 100, 4), 'y': round((cy - by) / 100, 4)}


def build_rig(pieces, skin_art, cat):
    bones = []
    for name, parent, (x, y) in body.BONES:
        b = {'name': name}
        if parent:
            b['parent'] = parent
            px, py = body.BONE_POS[parent]
            b['x'], b['y'] = round((x - px) / 100, 4), round((y - py) / 100, 4)
        bones.append(b)
    missing = [s for s in cat if s not in SLOT_BONE]
    if missing:
        raise SystemExit('slots of the catalogue missing from the rig: %s' % missing)
    slots = []
    for name, bone in SLOTS:
        s = {'name': name, 'bone': bone}
        if name in skin_art:
            s['attachment'] = name
        slots.append(s)
    default = {}
    for slot, names in cat.items():
        d = default.setdefault(slot, {})
        for a in names:
            if a not in pieces:
                raise SystemExit('no piece drawn for %s (slot %s)' % (a, slot))
            d[a] = attachment(pieces[a], slot)
    default['eyes-closed'] = {'closed': attachment(pieces['character/eye/closed_chew'], 'eyes-closed')}
    colors = read_json(os.path.join(CONTENT, 'data', 'colors.json'))['m_All_Color_Skin']
    skins = {'default': default}
    for slot, art in skin_art.items():
        default.setdefault(slot, {})[slot] = dict(attachment(pieces[art], slot), color=colors[0])
    for i, c in enumerate(colors):
        skins[str(i + 1)] = {slot: {slot: dict(attachment(pieces[art], slot), color=c)} for slot, art in skin_art.items()}
    return {
        'name': 'character',
        'bones': bones,
        'slots': slots,
        'skins': skins,
        'events': {e: {} for e in anims.EVENTS},
        'animations': anims.all_animations(),
    }


def write_rig(rig):
    """One line per bone, slot, attachment and key list: diffs of the rig stay readable."""
    def dump(v):
        return json.dumps(v, separators=(', ', ': '))

    lines = ['// The character rig, written by tools/CharacterArt/make_character.py: do not edit by hand.', '{',
             '  "name": "character",', '  "bones": [']
    lines.append(',\n'.join('    ' + dump(b) for b in rig['bones']))
    lines += ['  ],', '  "slots": [']
    lines.append(',\n'.join('    ' + dump(s) for s in rig['slots']))
    lines += ['  ],', '  "skins": {']
    skin_blocks = []
    for sk, slots in rig['skins'].items():
        inner = []
        for slot, atts in slots.items():
            att_lines = ',\n'.join('        %s: %s' % (json.dumps(a), dump(v)) for a, v in atts.items())
            inner.append('      %s: {\n%s\n      }' % (json.dumps(slot), att_lines))
        skin_blocks.append('    %s: {\n%s\n    }' % (json.dumps(sk), ',\n'.join(inner)))
    lines.append(',\n'.join(skin_blocks))
    lines += ['  },', '  "events": ' + dump(rig['events']) + ',', '  "animations": {']
    anim_blocks = []
    for name, a in rig['animations'].items():
        parts = ['      "duration": %s' % a['duration']]
        bl = ',\n'.join('        %s: %s' % (json.dumps(b), dump(v)) for b, v in a['bones'].items())
        parts.append('      "bones": {\n%s\n      }' % bl)
        if 'slots' in a:
            parts.append('      "slots": ' + dump(a['slots']))
        if 'events' in a:
            parts.append('      "events": ' + dump(a['events']))
        anim_blocks.append('    %s: {\n%s\n    }' % (json.dumps(name), ',\n'.join(parts)))
    lines.append(',\n'.join(anim_blocks))
    lines += ['  }', '}']
    with open(os.path.join(CONTENT, 'rig', 'character.json'), 'w', newline='\n') as f:
        f.write('\n'.join(lines) + '\n')


def write_pieces(pieces):
    for p in pieces.values():
        path = os.path.join(ART, *p.name.split('/')) + '.svg'
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, 'w', newline='\n') as f:
            f.write(p.svg())


def prune_todo():
    path = os.path.join(CONTENT, 'data', 'art-todo.txt')
    lines = open(path, encoding='utf-8').read().split('\n')
    keep = [ln for ln in lines if ln.startswith('#') or not ln.strip()
            or not os.path.exists(os.path.join(ART, *ln.strip().split('/')) + '.svg')]
    with open(path, 'w', newline='\n') as f:
        f.write('\n'.join(keep))


def main():
    pieces, skin_art = all_pieces()
    cat = catalogue_slots()
    rig = build_rig(pieces, skin_art, cat)
    old = os.path.join(ART, 'character')
    if os.path.isdir(old):              # a redraw starts clean, so renamed pieces leave nothing behind
        for dirpath, _, files in os.walk(old):
            for fn in files:
                if fn.endswith('.svg'):
                    os.remove(os.path.join(dirpath, fn))
    write_pieces(pieces)
    write_rig(rig)
    n_icons = write_icons(pieces, rig, CONTENT, read_json)
    prune_todo()
    print('%d pieces, %d icons, %d slots, %d skins, %d animations'
          % (len(pieces), n_icons, len(rig['slots']), len(rig['skins']), len(rig['animations'])))


if __name__ == '__main__':
    main()
