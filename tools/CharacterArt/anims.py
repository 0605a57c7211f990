"""The character's animations: keys per bone, eased so the moves start slow, overshoot and settle.

Angles are degrees counter-clockwise, added to the setup pose; translations are rig units; scales
multiply. For the left (front) arm a negative angle swings it outward, for the right arm a positive one.
"""

EASE = {
    'io': [0.42, 0, 0.58, 1],       # gentle in and out
    'o': [0.2, 0.6, 0.35, 1],       # quick start, soft landing
    'i': [0.55, 0, 0.9, 0.45],      # slow start (anticipation into a move)
    'l': 'linear',
    's': 'stepped',
}


class Anim:
    def __init__(self, name, duration):
        self.name = name
        self.duration = duration
        self.bones = {}
        self.slots = {}
        self.events = []

    def _keys(self, bone, kind, keys, fields):
        out = []
        for k in keys:
            t, vals, ease = k[0], k[1:1 + len(fields)], (k[1 + len(fields)] if len(k) > 1 + len(fields) else 'io')
            d = {'time': round(t, 3)}
            for f, v in zip(fields, vals):
                d[f] = round(v, 4)
            if ease != 'l':
                d['curve'] = EASE[ease]
            out.append(d)
        self.bones.setdefault(bone, {})[kind] = out
        return self

    def rot(self, bone, *keys):
        return self._keys(bone, 'rotate', keys, ['angle'])

    def move(self, bone, *keys):
        return self._keys(bone, 'translate', keys, ['x', 'y'])

    def scale(self, bone, *keys):
        return self._keys(bone, 'scale', keys, ['x', 'y'])

    def show(self, slot, *keys):
        self.slots.setdefault(slot, {})['attachment'] = [{'time': t, 'name': name} for t, name in keys]
        return self

    def event(self, t, name):
        self.events.append({'time': t, 'name': name})
        return self

    def json(self):
        d = {'duration': self.duration, 'bones': self.bones}
        if self.slots:
            d['slots'] = self.slots
        if self.events:
            d['events'] = sorted(self.events, key=lambda e: e['time'])
        return d


CHEW_SLOT = 'eyes-closed'


def breathe(a, period, depth=1.0, start=0.0):
    """Chest rises and falls; shoulders and hair follow a moment later."""
    h = period / 2
    a.scale('body', (start, 1, 1), (start + h, 1 + 0.008 * depth, 1 + 0.028 * depth), (start + period, 1, 1))
    a.rot('head', (start, 0), (start + h + 0.2, 1.6 * depth), (start + period, 0))
    a.rot('hair-back', (start, 0), (start + h + 0.45, -1.4 * depth), (start + period, 0))
    a.rot('hat', (start, 0), (start + h + 0.35, -0.8 * depth), (start + period, 0))
    a.rot('cape', (start, 0), (start + h + 0.5, 1.5 * depth), (start + period, 0))


def blink(a, at, both=('eye-left', 'eye-right')):
    for b in both:
        a.scale(b, (0, 1, 1), (at, 1, 1, 'l'), (at + 0.07, 1, 0.08, 'l'), (at + 0.16, 1, 1, 'io'), (a.duration, 1, 1))


def idle():
    a = Anim('idle', 3.6)
    breathe(a, 3.6)
    a.rot('arm-left-upper', (0, 0), (1.9, -2.5), (3.6, 0))
    a.rot('arm-left-lower', (0, 0), (2.1, 3), (3.6, 0))
    a.rot('arm-right-upper', (0, 0), (1.9, 2.5), (3.6, 0))
    a.rot('arm-right-lower', (0, 0), (2.1, -3), (3.6, 0))
    blink(a, 2.5)
    a.show(CHEW_SLOT, (0, None))
    return a


# The carried pose: arms up and out as if lifted under them, legs dangling. Every carried animation
# starts or ends on exactly this pose, so switching between them never jumps.
HOLD_POSE = {'arm-left-upper': -38, 'arm-left-lower': -30, 'arm-right-upper': 38, 'arm-right-lower': 30}
HOLD0 = dict(HOLD_POSE, **{'legs': 4, 'foot-left': -10, 'foot-right': 8, 'body': -1.5, 'head': 2, 'hair-back': -2, 'cape': 2, 'hat': -1})
HOLD_LIFT = 0.04


def hold():
    a = Anim('hold', 1.4)
    swing = {'arm-left-upper': -5, 'arm-left-lower': -8, 'arm-right-upper': 5, 'arm-right-lower': 8, 'legs': -8,
             'foot-left': 18, 'foot-right': -18, 'body': 3, 'head': -4, 'hair-back': 4.5, 'cape': -5, 'hat': 2}
    for b, v in HOLD0.items():
        a.rot(b, (0, v), (0.7, v + swing[b]), (1.4, v))
    a.move('hip', (0, 0, HOLD_LIFT), (0.7, 0, HOLD_LIFT + 0.03), (1.4, 0, HOLD_LIFT))
    a.show(CHEW_SLOT, (0, None))
    blink(a, 0.9)
    return a


def _lean_pose(side):
    """Carried sideways: the body and the dangling legs trail behind, the front arm reaches ahead."""
    s = 1 if side == 'left' else -1          # moving left: everything trails to the right
    d = dict(HOLD0)
    d.update({'body': -7 * s, 'head': 5 * s, 'legs': 16 * s, 'hair-back': 8 * s, 'cape': 14 * s, 'hat': 4 * s,
              'arm-left-upper': HOLD_POSE['arm-left-upper'] - 12 * s, 'arm-right-upper': HOLD_POSE['arm-right-upper'] - 12 * s})
    return d


def hold_to(side):
    a = Anim('hold-to-%s' % side, 0.35)
    lean = _lean_pose(side)
    for b in lean:
        over = lean[b] + (lean[b] - HOLD0[b]) * 0.18
        a.rot(b, (0, HOLD0[b], 'o'), (0.24, over), (0.35, lean[b]))
    a.move('hip', (0, 0, HOLD_LIFT))
    a.show(CHEW_SLOT, (0, None))
    return a


def hold_to_idle_loop(side):
    a = Anim('hold-to-%s-idle' % side, 1.0)
    lean = _lean_pose(side)
    for b, v in lean.items():
        w = 3 if b in ('body', 'head') else 5
        a.rot(b, (0, v), (0.5, v + w * (1 if v >= 0 else -1)), (1.0, v))
    a.move('hip', (0, 0, HOLD_LIFT))
    a.show(CHEW_SLOT, (0, None))
    return a


def hold_back(side):
    a = Anim('hold-to-%s-to-idle' % side, 0.45)
    lean = _lean_pose(side)
    for b in lean:
        over = HOLD0[b] - (lean[b] - HOLD0[b]) * 0.25          # swings through and settles
        a.rot(b, (0, lean[b], 'o'), (0.25, over), (0.45, HOLD0[b]))
    a.move('hip', (0, 0, HOLD_LIFT))
    a.show(CHEW_SLOT, (0, None))
    return a


def put_down():
    a = Anim('put-down', 0.62)
    for b, v in HOLD_POSE.items():
        s = 1 if v > 0 else -1
        a.rot(b, (0, v, 'o'), (0.26, -s * 6), (0.44, s * 2), (0.62, 0))
    a.rot('legs', (0, HOLD0['legs'], 'o'), (0.16, 0))
    a.rot('body', (0, HOLD0['body'], 'o'), (0.2, 1), (0.4, 0))
    a.rot('foot-left', (0, HOLD0['foot-left'], 'o'), (0.14, 0))
    a.rot('foot-right', (0, HOLD0['foot-right'], 'o'), (0.14, 0))
    a.scale('hip', (0, 1, 1, 'o'), (0.1, 1.08, 0.9), (0.26, 0.97, 1.04), (0.42, 1.01, 0.99), (0.62, 1, 1))
    a.move('hip', (0, 0, HOLD_LIFT, 'o'), (0.1, 0, -0.06), (0.26, 0, 0.03), (0.44, 0, 0))
    a.rot('head', (0, HOLD0['head'], 'o'), (0.16, -3), (0.36, 2), (0.62, 0))
    a.rot('hair-back', (0, HOLD0['hair-back'], 'o'), (0.2, 4), (0.42, -1.5), (0.62, 0))
    a.rot('hat', (0, HOLD0['hat'], 'o'), (0.18, 3), (0.4, -1), (0.62, 0))
    a.rot('cape', (0, HOLD0['cape'], 'o'), (0.2, -6), (0.42, 2), (0.62, 0))
    a.show(CHEW_SLOT, (0, None))
    a.event(0.62, 'turnon_mouth')
    return a


def wave():
    a = Anim('vaytay', 1.2)
    a.rot('arm-left-upper', (0, -128), (0.6, -134), (1.2, -128))
    a.rot('arm-left-lower', (0, -30), (0.3, 18), (0.6, -30), (0.9, 18), (1.2, -30))
    a.rot('hand-left', (0, -10), (0.3, 14), (0.6, -10), (0.9, 14), (1.2, -10))
    a.rot('body', (0, 0), (0.6, -2.5), (1.2, 0))
    a.rot('head', (0, 3), (0.6, 6), (1.2, 3))
    a.rot('arm-right-upper', (0, 4), (0.6, 6), (1.2, 4))
    a.rot('hair-back', (0, 0), (0.7, -2), (1.2, 0))
    a.show(CHEW_SLOT, (0, None))
    blink(a, 0.8)
    return a


SIT_DROP = -0.46
SIT_LEGS = 0.52


def idle_to_sit():
    a = Anim('idle-to-sit', 0.7)
    a.move('hip', (0, 0, 0, 'o'), (0.12, 0, 0.04, 'i'), (0.46, 0, SIT_DROP - 0.04, 'o'), (0.58, 0, SIT_DROP + 0.02), (0.7, 0, SIT_DROP))
    a.scale('legs', (0, 1, 1, 'o'), (0.12, 1, 1.02, 'i'), (0.46, 1.04, SIT_LEGS - 0.03, 'o'), (0.7, 1.04, SIT_LEGS))
    a.scale('body', (0, 1, 1), (0.46, 1.03, 0.96, 'o'), (0.6, 0.99, 1.02), (0.7, 1, 1))
    a.rot('arm-left-upper', (0, 0), (0.3, -14), (0.7, 12))
    a.rot('arm-left-lower', (0, 0), (0.7, 28))
    a.rot('arm-right-upper', (0, 0), (0.3, 14), (0.7, -12))
    a.rot('arm-right-lower', (0, 0), (0.7, -28))
    a.rot('head', (0, 0), (0.46, -3), (0.6, 1.5), (0.7, 0))
    a.rot('hair-back', (0, 0), (0.5, 4), (0.7, 0))
    a.show(CHEW_SLOT, (0, None))
    return a


def sit():
    a = Anim('sit', 3.6)
    a.move('hip', (0, 0, SIT_DROP))
    a.scale('legs', (0, 1.04, SIT_LEGS))
    breathe(a, 3.6)
    a.rot('arm-left-upper', (0, 12), (1.8, 10), (3.6, 12))
    a.rot('arm-left-lower', (0, 28), (1.8, 31), (3.6, 28))
    a.rot('arm-right-upper', (0, -12), (1.8, -10), (3.6, -12))
    a.rot('arm-right-lower', (0, -28), (1.8, -31), (3.6, -28))
    # happy little leg swings
    a.rot('foot-left', (0, 0), (0.45, 14), (0.9, 0), (1.8, 0), (3.6, 0))
    a.rot('foot-right', (0, 0), (0.9, 0), (1.35, -14), (1.8, 0), (3.6, 0))
    blink(a, 2.6)
    a.show(CHEW_SLOT, (0, None))
    return a


# Lying: the figure tips back about its hip, legs swinging up, until it lies on its back with the head to
# the left, centred over the spot it stood on.
LIE_ROT = 90
LIE_HIP = (1.1, -0.15)      # where the hip moves, from its place in the setup pose


def idle_to_lie():
    a = Anim('idle-to-lie', 1.0)
    a.move('hip', (0, 0, 0, 'o'), (0.16, 0, -0.08, 'i'), (0.34, 0.15, 0.12, 'io'), (0.72, LIE_HIP[0] + 0.04, LIE_HIP[1] + 0.08, 'o'),
           (0.86, LIE_HIP[0], LIE_HIP[1] - 0.02), (1.0, LIE_HIP[0], LIE_HIP[1]))
    a.rot('hip', (0, 0), (0.18, -5, 'i'), (0.72, LIE_ROT + 5, 'o'), (0.86, LIE_ROT - 1.5), (1.0, LIE_ROT))
    a.rot('head', (0, 0), (0.5, 5), (0.8, -9), (1.0, -6))
    a.rot('arm-left-upper', (0, 0), (0.4, -28), (1.0, -6))
    a.rot('arm-right-upper', (0, 0), (0.4, 28), (1.0, 6))
    a.rot('hair-back', (0, 0), (0.6, -6), (0.85, 3), (1.0, 0))
    a.rot('legs', (0, 0), (0.4, -8), (0.8, 4), (1.0, 0))
    a.event(0.55, 'turnoff-alleyes')
    a.event(0.6, 'turnon_MO4')
    a.show(CHEW_SLOT, (0, None))
    return a


def lie():
    a = Anim('lie', 4.4)
    a.rot('hip', (0, LIE_ROT))
    a.move('hip', (0, LIE_HIP[0], LIE_HIP[1]))
    a.rot('head', (0, -6), (2.4, -4.5), (4.4, -6))
    a.scale('body', (0, 1, 1), (2.2, 1.03, 1.01), (4.4, 1, 1))   # slow sleepy breaths
    a.rot('arm-left-upper', (0, -6), (2.2, -9), (4.4, -6))
    a.rot('arm-right-upper', (0, 6), (2.2, 9), (4.4, 6))
    a.show(CHEW_SLOT, (0, None))
    return a


def eat():
    a = Anim('eat', 1.7)
    # the front (left) hand lifts the food to the mouth after a small dip; the shoulder shrugs and the
    # head leans in to meet it, because a big head sits far above short arms
    a.rot('arm-left-upper', (0, 0, 'i'), (0.14, -6, 'io'), (0.46, 51, 'o'), (0.62, 48, 'io'), (0.95, -4, 'o'), (1.15, 2), (1.35, 0))
    a.move('arm-left-upper', (0, 0, 0), (0.14, 0, -0.01), (0.46, 0.03, 0.08, 'o'), (0.62, 0.03, 0.07), (0.95, 0, 0))
    a.rot('arm-left-lower', (0, 0, 'i'), (0.14, -6, 'io'), (0.46, 141, 'o'), (0.62, 137, 'io'), (0.95, -6, 'o'), (1.15, 3), (1.35, 0))
    a.rot('hand-left', (0, 0), (0.46, -20), (0.95, 0))
    a.rot('head', (0, 0), (0.3, -3, 'i'), (0.52, 9, 'o'), (0.8, 3), (1.0, 1), (1.2, 3), (1.4, 1), (1.7, 0))
    a.move('body', (0, 0, 0), (0.5, 0, -0.02), (1.0, 0, 0))
    # chewing: the mouth squashes and the head bobs
    a.scale('mouth', (0, 1, 1), (0.6, 1, 1), (0.72, 1.12, 0.8), (0.86, 0.95, 1.08), (1.0, 1.12, 0.8), (1.14, 0.95, 1.08),
            (1.28, 1.12, 0.8), (1.42, 1, 1), (1.7, 1, 1))
    a.move('head', (0, 0, 0), (0.52, 0, -0.03), (0.72, 0, -0.025), (0.86, 0, -0.005), (1.0, 0, -0.02), (1.14, 0, -0.005), (1.28, 0, -0.015), (1.42, 0, 0))
    a.rot('arm-right-upper', (0, 0), (0.5, 4), (1.0, 0))
    a.event(0.32, 'turnon_MO12')
    a.event(0.56, 'slap')
    a.event(0.64, 'turnon_MO22')
    a.event(1.46, 'turnon_MO8')
    a.show(CHEW_SLOT, (0, None), (0.56, 'closed'))      # the next animation hides them again as it starts
    return a


def all_animations():
    anims = [idle(), hold(), hold_to('left'), hold_to_idle_loop('left'), hold_back('left'), hold_to('right'),
             hold_to_idle_loop('right'), hold_back('right'), put_down(), wave(), idle_to_sit(), sit(), idle_to_lie(), lie(), eat()]
    return {a.name: a.json() for a in anims}


EVENTS = ['turnon_mouth', 'turnon_MO8', 'turnon_MO12', 'turnon_MO22', 'turnon_MO4', 'slap', 'turnoff-alleyes']
