"""What the house's tappable things do: the behaviours, nodes and picture settings that the templates of
house_data.py get on top of what their role gives them, keyed by object kind. Lamps and taps, the bin,
doors that slide or swing, pots, seed bags and the watering can, trees the can pours over, balls.

house_data.py asks `of(kind, w, h)` for every template it writes (w, h: the picture's size in world
units) and `status_of(key)` for the default state of every record it writes.
"""

F1 = 'Room_Normal_F1_'
F2 = 'Room_Normal_F2_'


def r(v):
    return round(v, 3)


class Extra:
    def __init__(self, fields=None, components=(), nodes=(), sprite=None, merge=None):
        self.fields = dict(fields or {})          # Base_Object fields
        self.components = list(components)        # behaviours added beside Base_Object
        self.nodes = list(nodes)                  # nodes added under Object
        self.sprite = dict(sprite or {})          # settings of the object's picture
        self.merge = dict(merge or {})            # behaviour type -> fields merged into a behaviour the table gives


NONE = Extra()


def comp(kind, **fields):
    return {'m_Type': kind, 'm_Fields': fields}


def trigger(name, offset, size, component=None, tag=None, active=True):
    n = {'m_Name': name,
         'm_Colliders': [{'m_Shape': 'Box', 'm_Layer': 0, 'm_Is_Trigger': True,
                          'm_Offset': [r(offset[0]), r(offset[1])], 'm_Size': [r(size[0]), r(size[1])]}]}
    if tag:
        n['m_Tag'] = tag
    if not active:
        n['m_Is_Active'] = False
    if component:
        n['m_Components'] = [component]
    return n


def effect(name, pos, preset, lifetime=None, layer='Default_2', order=30002):
    fields = {'m_Preset': preset, 'm_Loop': False}
    if lifetime:
        fields['m_Lifetime'] = lifetime
    return {'m_Name': name, 'm_Position': [r(pos[0]), r(pos[1])],
            'm_Sprite': {'m_Art': 'fx/drop' if preset != 'Air_Flow' else 'fx/air', 'm_Sorting_Layer': layer, 'm_Order_In_Layer': order},
            'm_Components': [{'m_Type': 'Particle_Effect', 'm_Fields': fields}]}


def point(name, pos):
    return {'m_Name': name, 'm_Position': [r(pos[0]), r(pos[1])]}


# ---- kinds ------------------------------------------------------------------------------------------

def recycle_bin(w, h):
    """The lid is the tap; the sensor over the opening marks what is held there; things drop in at the mouth."""
    return Extra(
        components=[comp('Recycle_Bin_Controller', m_Pos_Move_Object='@Object/Drop_Point'),
                    comp('Recycle_Bin_Click', m_Recycle_Bin_Controller='@Object', m_All_Sprite_Changes=['@Object/Sprite'])],
        nodes=[point('Drop_Point', (0, h * 0.75)),
               trigger('Sensor', (0, h + 0.55), (w * 1.4, 1.3), comp('Recycle_Bin_Collision', m_Recycle_Bin_Controller='@Object'))])


def water_tap(w, h, spout, fall):
    """The stream falls from the spout into the basin (`fall` seconds of falling); the water's zone under
    it fills what is held there."""
    return Extra(
        components=[comp('WaterTap_Controller', m_Collider_Watering='@Object/Water_Zone', showerFXParent='@Object/Water',
                         m_Sound_Status_Open='Tap Open', m_Sound_Status_Close='Tap Close')],
        nodes=[effect('Water', spout, 'Water_Stream', lifetime=fall),
               trigger('Water_Zone', (spout[0], spout[1] - 0.35), (0.35, 0.5), active=False)])


def shower(w, h, head):
    return Extra(
        components=[comp('Shower_Controller', showerFXParent='@Object/Spray', m_Sound_On='Shower On', m_Sound_Off='Shower Off')],
        nodes=[effect('Spray', head, 'Shower_Spray')])


def air_conditioner(w, h):
    return Extra(
        components=[comp('AirConditioner_Controller', showerFXParent='@Object/Air')],
        nodes=[effect('Air', (0, 0.12), 'Air_Flow')])


def swing_door(rig, parent_key, w, h, hinge_left=True):
    """A door that swings on its rig: pressed on the whole leaf while shut, on the thin open leaf while open."""
    edge = -w / 2 if hinge_left else w / 2
    open_w = w * 0.16
    return Extra(
        components=[comp('Door_Anim_Controller', m_Parent_Door=parent_key),
                    comp('Door_Anim_Click', m_Rig_Name=rig, m_Rig_Node='@Object/Sprite',
                         m_Obj_Status_Off=['@Object/Collider_Drag'], m_Obj_Status_On=['@Object/Collider_Drag_Open'],
                         m_SoundOpenName='Door Open', m_SoundCloseName='Door Close'),
                    comp('Door_Sub_Click', m_Main_Door='@Object')],
        nodes=[{'m_Name': 'Collider_Drag_Open', 'm_Is_Active': False,
                'm_Colliders': [{'m_Shape': 'Box', 'm_Layer': 8, 'm_Offset': [r(edge + (open_w / 2 if hinge_left else -open_w / 2)), r(h / 2)],
                                 'm_Size': [r(open_w), r(h)]}],
                'm_Components': [comp('Collider_Drag_Object', m_Type_Collider_Drag='Collider_Drag',
                                      m_Collider_Object_Can_Move='@Object/Collider_Move')]}],
        # The rig draws the leaf; the picture only gives the door its depth.
        sprite={'m_Color': '#FFFFFF00'})


def sliding_door(parent_key, min_pos, max_pos, slide='Horizontal'):
    return Extra(components=[comp('Door_Controller', m_Type_Door_Slide=slide, m_Min_Pos=[r(v) for v in min_pos],
                                  m_Max_Pos=[r(v) for v in max_pos], m_Parent_Door=parent_key),
                             comp('Door_Click', m_OpenDoorSoundName='', m_CloseDoorSoundName='')])


def basin_of(tap_key):
    """A basin under a tap of its own: pressing the basin runs that tap, and the tap keeps the basin's state
    in step (see `TAP_BASINS`), so the child may press either."""
    return Extra(components=[comp('Base_Click', m_All_Object_Connects=[tap_key])])


def candle():
    return Extra(components=[comp('Light_OnClick', m_Max_Sprite=2, m_All_Sprite_Changes=['@Object/Sprite'],
                                  m_Is_Using_Sound=True, m_SoundOnName='Light On', m_SoundOffName='Light Off')])


def main_light(left, right):
    """A ceiling light that lights its stretch of the room (from `left` to `right` of it at most, and never
    past the middle to the next main light); its shade darkens the stretch while it is off."""
    return Extra(merge={'Light_OnClick': {'m_Is_Main_Light': True, 'm_Obj_Dark': ['@Object/Dark'],
                                          'm_Dark_Reach_Left': left, 'm_Dark_Reach_Right': right}},
                 nodes=[{'m_Name': 'Dark', 'm_Sprite': {'m_Art': 'fx/shade', 'm_Sorting_Layer': 'Default_2',
                                                        'm_Order_In_Layer': 30000, 'm_Color': '#1E214673'}}])


def flower_pots(w, h, spots):
    """Three planting holes along the planter; the zone above it is where the bag and the can are held."""
    top = h - 0.2
    return Extra(
        components=[comp('Plant_Tree_Controller', m_Key_Tree_Full_Grown='Plant_Tree_Flower/0/0',
                         m_All_Sprite_Changes=['@Object/Plant_%d' % i for i in range(len(spots))])],
        nodes=[{'m_Name': 'Plant_%d' % i, 'm_Position': [r(x), r(top)],
                'm_Sprite': {'m_Art': 'room/plant/flower_step_0', 'm_Pivot': [0.5, 0.0]}} for i, x in enumerate(spots)]
              + [trigger('Zone', (0, h + 0.5), (w * 0.9, 1.2), comp('Collider_Target_Plant_Tree', m_Plant_Tree_Controller='@Object'))])


def seed_bag(w, h):
    return Extra(nodes=[trigger('Spout', (0, h * 0.8), (w, h * 0.5), comp('Collider_Plant_Tree'))])


def sprinkler(w, h):
    return Extra(
        components=[comp('Sprinkler_Controller', m_Water_FX_Parent='@Object/Water')],
        nodes=[effect('Water', (0, h * 0.6), 'Water_Stream'),
               trigger('Spout', (0, h * 0.3), (w * 0.9, h * 0.8), comp('Collider_Plant_Tree'))])


def tree(w, h):
    """The can pours over a grown tree for show."""
    return Extra(nodes=[trigger('Tree_Zone', (0, h * 0.6), (w * 0.8, h * 0.7), tag='Tree')])


def ball():
    return Extra(components=[comp('Ball_Controller', m_Sound='Ball Bounce', m_Number_Bounce=3, m_Percent_First=3)])


def multi_state(sound_on='Switch On', sound_off='Switch Off'):
    """A thing with an on and an off picture (a screen, a computer)."""
    return Extra(components=[comp('Base_Multi_State_On_Click', m_Max_Sprite=2, m_All_Sprite_Changes=['@Object/Sprite'],
                                  m_Is_Using_Sound=True, m_Sound_On=sound_on, m_Sound_Off=sound_off)])


def window_opens(w, h):
    """A window a tap opens and shuts; windows are otherwise nothing to press, so it gets a place to press."""
    return Extra(components=[comp('Base_Sound_Click', m_All_Sprite_Changes=['@Object/Sprite'], m_Sound_Name='Slide Window Close')],
                 nodes=[{'m_Name': 'Collider_Drag',
                         'm_Colliders': [{'m_Shape': 'Box', 'm_Layer': 8, 'm_Offset': [0, r(h / 2)], 'm_Size': [r(w * 0.8), r(h * 0.8)]}],
                         'm_Components': [comp('Collider_Drag_Object', m_Type_Collider_Drag='Collider_Drag',
                                               m_Collider_Object_Can_Move='@Object/Collider_Move')]}])


def squeak():
    return Extra(components=[comp('Base_Sound_Click', m_Sound_Name='Rubber Duck')])


UPSTAIRS = {
    'Shower': lambda w, h: shower(w, h, (0.29, h - 0.56)),
    'Water_Tap': lambda w, h: water_tap(w, h, (0.18, h - 0.24), 0.15),
    'Air_Conditioner': lambda w, h: air_conditioner(w, h),
    'Recycle_Bin': lambda w, h: recycle_bin(w, h),
    'Door_Washing_Machine': lambda w, h: swing_door('washing_machine_door', F2 + 'Washing_Machine/0/0', w, h),
    'Closet_Door_1': lambda w, h: swing_door('closet_door_1', F2 + 'Storage_Box_Fixed/0/0', w, h, hinge_left=True),
    'Closet_Door_2': lambda w, h: swing_door('closet_door_2', F2 + 'Storage_Box_Fixed/0/0', w, h, hinge_left=False),
    'Closet_Door_Left': lambda w, h: swing_door('closet_door_left', F2 + 'Storage_Box_Fixed/0/0', w, h, hinge_left=True),
    'Closet_Door_Right': lambda w, h: swing_door('closet_door_right', F2 + 'Storage_Box_Fixed/0/0', w, h, hinge_left=False),
    # the bathroom runs -28.8 .. -9.6 and the bedroom -9.6 .. 9.6; their lights hang at -19.6 and -4.4
    'Bath_Room_Ceiling_Lights': lambda w, h: main_light(9.2, 10.0),
    'Ceiling_Lights': lambda w, h: main_light(5.2, 14.0),
    'Window_Bathroom': lambda w, h: window_opens(w, h),
    # the bathtub's own tap stands on its rim at the right and pours into the foam
    'Bathtub': lambda w, h: water_tap(w, h, (0.97, h - 0.19), 0.12),
    'Hand_Sink': lambda w, h: basin_of(F2 + 'Water_Tap/0/0'),
    'Computer_Screen': lambda w, h: multi_state(),
    'Computer_Case': lambda w, h: multi_state(),
    'Decor_Basketball': lambda w, h: ball(),
    'Decor_Duck': lambda w, h: squeak(),
    **{'Tree_%d' % i: (lambda w, h: tree(w, h)) for i in range(1, 7)},
}

# A tap whose basin is pressed too: the tap passes its state back to the basin.
TAP_BASINS = {F2 + 'Water_Tap': F2 + 'Hand_Sink/0/0'}


def of(kind, w, h):
    extra = kind_of(kind, w, h)
    basin = TAP_BASINS.get(kind)
    if basin:
        for c in extra.components:
            if c['m_Type'] == 'WaterTap_Controller':
                c['m_Fields']['m_All_Object_Connects'] = [basin]
    return extra


def kind_of(kind, w, h):
    if kind.startswith(F2):
        make = UPSTAIRS.get(kind[len(F2):])
        return make(w, h) if make else NONE
    name = kind[len(F1):] if kind.startswith(F1) else kind
    table = {
        'LV5_Recycle_Bin': lambda: recycle_bin(w, h),
        'Water_Tap': lambda: water_tap(w, h, (0.22, h - 0.3), 0.2),
        'Door_Upper_Refrigerator': lambda: swing_door('fridge_door_upper', F1 + 'KC2_Fridge/0/0', w, h),
        'Door_Lower_Refrigerator': lambda: swing_door('fridge_door_lower', F1 + 'KC2_Fridge/0/0', w, h),
        'Kitchen_Drawer': lambda: swing_door('sink_door_left', F1 + 'Sink/0/0', w, h, hinge_left=True),
        'Kitchen_Drawer_Right': lambda: swing_door('sink_door_right', F1 + 'Sink/0/0', w, h, hinge_left=False),
        'KC5_Glass_Door': lambda: sliding_door(None, (-25.6, -3.3), (-24.1, -3.3)),
        # the crisper drawer, behind the fridge's big door, pulls out downwards over the fridge's foot
        'Drawer_Refrigerator': lambda: sliding_door(F1 + 'KC2_Fridge/0/0', (-22.4, -3.62), (-22.4, -3.38), slide='Vertical'),
        # the front door swings open onto the garden path; what is dropped on it lands in the hall
        'DR1_Door': lambda: swing_door('front_door', F1[:-1] + '/0/0', w, h),
        'Decor_Candle_1': candle,
        'Decor_Candle_2': candle,
        # the entrance and the stairs run 19.2 .. 38.4; the light hangs at 23.3
        'Door_Ceiling_Lights': lambda: main_light(4.1, 15.1),
        'GD7_Flower_Pots': lambda: flower_pots(w, h, (-0.55, 0.0, 0.55)),
        'GD8_Seed_Bag': lambda: seed_bag(w, h),
        'Seed_Bag': lambda: seed_bag(w, h),
        'GD9_Sprinkler': lambda: sprinkler(w, h),
        'GD5_Big_Green_Tree': lambda: tree(w, h),
        'Tree_Garden': lambda: tree(w, h),
        'Tree_1': lambda: tree(w, h), 'Tree_2': lambda: tree(w, h), 'Tree_3': lambda: tree(w, h), 'Tree_4': lambda: tree(w, h),
        'ST3_Soccer_Ball': ball,
        'GD4_Beach_Volleyball': ball,
    }
    make = table.get(name)
    return make() if make else NONE


# Default states that differ from the tables' (a door that stands shut is closed).
STATUS = {
    F1 + 'KC5_Glass_Door/0/0': 'Off',
    F1 + 'Door_Upper_Refrigerator/0/0': 'Off',
    F1 + 'Door_Lower_Refrigerator/0/0': 'Off',
    F1 + 'Kitchen_Drawer/0/0': 'Off',
    F1 + 'Kitchen_Drawer_Right/0/0': 'Off',
    F1 + 'Drawer_Refrigerator/0/0': 'Off',
    F1 + 'DR1_Door/0/0': 'Off',
    F2 + 'Bathtub/0/0': 'Off',
    F2 + 'Hand_Sink/0/0': 'Off',
    F1 + 'Water_Tap/0/0': 'Off',
    F2 + 'Water_Tap/0/0': 'Off',
    F2 + 'Shower/0/0': 'Off',
    F2 + 'Air_Conditioner/0/0': 'Off',
    F2 + 'Door_Washing_Machine/0/0': 'Off',
    F2 + 'Closet_Door_1/0/0': 'Off',
    F2 + 'Closet_Door_2/0/0': 'Off',
    F2 + 'Closet_Door_Left/0/0': 'Off',
    F2 + 'Closet_Door_Right/0/0': 'Off',
    F2 + 'Window_Bathroom/0/0': 'Off',
}


def status_of(key):
    return STATUS.get(key)
