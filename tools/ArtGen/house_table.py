"""Rows of the layout tables: T describes a template, P places one object in the default world."""


class T:
    """A template from a piece of art.

    role: 'carry' (picked up, nothing stands on it), 'stand' (picked up, things stand on it at `top`),
    'seat' (picked up, characters sit at `seats` x on `top`), 'fixed' (stays put: on the floor or on the
    wall), 'hang' (from the ceiling, picture drawn down from the anchor), 'window' (on the Window layer,
    drawn behind the room's furniture), 'door' (fitted to the piece it closes).
    top: height of the surface above the anchor, in world units (a surface gets a landing zone there,
    zone_w wide and zone_h deep). flat: nothing to press on (a rug, a deck, the stairs): a press there
    pans the room instead of picking the piece.
    """

    def __init__(self, kind, template, art, role, top=None, seats=(), anim='Idle_To_Sit', carry=None,
                 zone_w=None, zone_h=0.3, grip=None, layer='Default', flat=False, fields=None, components=(), nodes=()):
        self.kind, self.template, self.art, self.role = kind, template, art, role
        self.top, self.seats, self.anim, self.carry = top, list(seats), anim, carry
        self.zone_w, self.zone_h, self.grip, self.layer, self.flat = zone_w, zone_h, grip, layer, flat
        self.fields = dict(fields or {})
        self.components = list(components)
        self.nodes = list(nodes)


class P:
    """One default record: key "Kind/variant/instance", parent key, position local to the parent's holder."""

    def __init__(self, key, parent, pos, order, layer='Default', status=None, scale=(1, 1), **extra):
        self.key, self.parent, self.pos, self.order = key, parent, pos, order
        self.layer, self.status, self.scale, self.extra = layer, status, scale, extra


def light():
    """The tap-to-switch behaviour of a lamp, as the ground floor's lamps carry it."""
    return {'m_Type': 'Light_OnClick', 'm_Fields': {'m_Max_Sprite': 2, 'm_All_Sprite_Changes': ['@Object/Sprite'],
                                                  'm_Is_Using_Sound': True, 'm_SoundOnName': 'Light On',
                                                  'm_SoundOffName': 'Light Off'}}
