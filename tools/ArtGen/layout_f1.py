"""Floor 1 beyond the hand-laid kitchen and living room: the garden, the cooking corner, the entrance and
the stairs, and the later pieces of the two rooms. World x runs -38.4 .. 38.4: garden -38.4 .. -25,
cooking corner -25 .. -19.2, kitchen -19.2 .. 0, living room 0 .. 19.2, entrance and stairs 19.2 .. 38.4.
The floor strip runs from y -5.4 at the front to -3.2 at the wall; the ceiling is at 5.4.
"""
from house_table import T, P, light

F = 'Room_Normal_F1_'
ROOM = F[:-1] + '/0/0'

WORLD_HEADER = (
    '// Default world of the normal house, floor 1 (Data_Config_Object_Default): the garden (x -38.4 .. -25), the\n'
    '// kitchen with its cooking corner (-25 .. 0), the living room (0 .. 19.2) and the entrance with the stairs\n'
    '// (19.2 .. 38.4); every object\'s default record, parents before their children. Keys are\n'
    '// "Kind/variant/instance"; positions are local to the parent\'s child holder. The room\'s holder is the\n'
    '// world origin: the floor strip runs from y -5.4 at the front to -3.2 at the wall, and furniture stands on\n'
    '// it around y -3.7. Children lists are derived from the parents in file order. The records of the garden,\n'
    '// the entrance and the later pieces are written by tools/ArtGen/house_data.py from tools/ArtGen/layout_f1.py.\n')


def t(suffix, role, art=None, **kw):
    return T(F + suffix, 'f1_' + suffix.lower(), 'f1/' + F + (art or suffix), role, **kw)


TEMPLATES = [
    # cooking corner
    t('KC1_Kitchen_Area', 'fixed', layer='Background', flat=True),
    t('KC5_Glass_Door', 'door'),
    t('Door_Upper_Refrigerator', 'door'),
    t('Door_Lower_Refrigerator', 'door'),
    t('Drawer_Refrigerator', 'door'),
    t('Fridge_Roof', 'fixed', top=0.2, zone_w=1.6),
    t('Sink', 'fixed', top=1.5, zone_w=2.6),
    t('Kitchen_Drawer', 'door'),
    t('Kitchen_Drawer_Right', 'door'),
    t('Water_Tap', 'fixed'),
    t('Gas_Cooker', 'fixed', art='Gas_Cooker_off', top=1.5, zone_w=1.56),
    t('Kitchen_Hood', 'fixed'),
    t('Toaster', 'carry'),
    t('Pot', 'carry'),
    t('Ladle', 'carry'),
    t('Tongs', 'carry'),
    t('Sponge_Rags', 'carry'),
    t('Dishwashing_Liquid', 'carry'),
    t('Bottle', 'carry'),
    t('Milk_1', 'carry'), t('Milk_2', 'carry'), t('Milk_3', 'carry'), t('Milk_4', 'carry'),
    t('Tomato', 'carry'), t('Strawberry', 'carry'), t('Cucumber', 'carry'), t('Blueberry', 'carry'),
    t('Butter', 'carry'), t('Pancake', 'carry'), t('Spaghetti', 'carry'), t('Salad', 'carry'),
    t('Cladding_Eggs', 'carry'), t('Packaged_Bacon', 'carry'), t('Egg_Tray', 'carry'),
    T(F + 'Chicken_Thighs', 'f1_chicken_thighs', 'food/chicken_thighs_raw', 'carry'),
    T(F + 'Sandwich', 'f1_sandwich', 'food/sandwich_raw', 'carry'),
    T(F + 'Sausage', 'f1_sausage', 'food/sausage_raw', 'carry'),
    t('Tray', 'stand', top=0.2, zone_w=1.3),
    t('Vegetable_Tray', 'stand', top=0.18, zone_w=1.0),
    t('Meat_Tray', 'stand', top=0.18, zone_w=1.0),
    t('Griller', 'carry'),
    # garden
    t('GD1_Wood_Floor', 'fixed', top=0.55, zone_w=6.0, zone_h=0.9, flat=True),
    t('GD2_Beach_Chair', 'seat', top=0.62, seats=[0.2], anim='Idle_To_Lie', zone_w=1.6),
    t('GD3_Pots', 'carry'),
    t('GD4_Beach_Volleyball', 'carry'),
    t('GD5_Big_Green_Tree', 'fixed'),
    t('GD6_Bush', 'fixed'),
    t('GD7_Flower_Pots', 'carry'),
    t('GD8_Seed_Bag', 'carry'),
    t('GD9_Sprinkler', 'carry'),
    t('Seed_Bag', 'carry'),
    t('Tree_1', 'carry'), t('Tree_2', 'carry'), t('Tree_3', 'carry'), t('Tree_4', 'carry'),
    t('Tree_Garden', 'fixed'),
    t('Outdoor_Table', 'stand', top=1.14, zone_w=2.2),
    t('Chair_2', 'seat', top=0.8, seats=[0], zone_w=0.9),
    t('Lamp_Garden', 'fixed', art='Lamp_Garden_off', components=[light()]),
    # entrance and stairs
    t('DR1_Door', 'door'),
    t('DR2_Mat', 'fixed', layer='Background', flat=True),
    t('DR3_Shoe_Racks', 'stand', top=1.12, zone_w=2.0),
    t('DR4_Shelves_For_Umbrellas', 'carry'),
    t('Door_Ceiling_Lights', 'hang', art='Door_Ceiling_Lights_on', components=[light()]),
    t('ST1_Stair', 'fixed', flat=True),
    t('ST2_Decorative_Picture', 'fixed'),
    t('ST3_Soccer_Ball', 'carry'),
    t('Lamp_Stair', 'fixed', art='Lamp_Stair_on', components=[light()]),
    t('Door_To_Floor_2', 'door', components=[{'m_Type': 'Door_Change_Scene_OnClick'}]),
    t('Bag_1', 'carry'), t('Bag_2', 'carry'), t('Box', 'carry'), t('Pink_Box', 'carry'),
    # living room
    t('LV5_Recycle_Bin', 'carry', art='LV5_Recycle_Bin_off'),
    t('TV_Table_Shelves', 'fixed', top=0.17, zone_w=2.1),
    t('Decor_Candle_1', 'carry', art='Decor_Candle_1_off'),
    t('Decor_Candle_2', 'carry', art='Decor_Candle_2_off'),
    t('Decor_Reindeer', 'carry'),
    t('Flower_Pillow', 'carry'),
    t('Gift', 'stand', top=0.72, zone_w=0.8),
    t('Lid_Gift', 'carry'),
    t('KC4_Dinner_Table', 'stand', top=1.1, zone_w=1.6),
]


def k(suffix, v=0, i=0):
    return '%s%s/%d/%d' % (F, suffix, v, i)


def on(parent, *items, order):
    """Things standing on one surface: (suffix, x) pairs, one order above the surface."""
    return [P(k(s), parent, (x, 0), order) for s, x in items]


PLACES = [
    # ---- cooking corner ---------------------------------------------------------------------------
    P(k('KC1_Kitchen_Area'), ROOM, (-20.9, -5.3), 1, layer='Background'),
    P(k('KC5_Glass_Door'), ROOM, (-24.1, -3.3), 6),
    P(k('KC2_Fridge'), ROOM, (-22.4, -3.68), 8),
    P(k('Drawer_Refrigerator'), ROOM, (-22.4, -3.38), 9),
    P(k('Door_Lower_Refrigerator'), ROOM, (-22.4, -3.44), 10),
    P(k('Door_Upper_Refrigerator'), ROOM, (-22.4, -1.42), 10),
    P(k('Fridge_Roof'), ROOM, (-22.4, -0.48), 8),
    *on(k('Fridge_Roof'), ('Egg_Tray', -0.3), ('Milk_3', 0.5), order=9),
    P(k('Kitchen_Shelf', 0, 1), ROOM, (-20.3, 0.9), 4),
    *on(k('Kitchen_Shelf', 0, 1), ('Milk_1', -1.15), ('Milk_2', -0.7), ('Toaster', -0.05), ('Packaged_Bacon', 0.65),
        ('Bottle', 1.15), order=5),
    P(k('Sink'), ROOM, (-20.05, -3.68), 10),
    P(k('Kitchen_Drawer'), k('Sink'), (-0.58, -1.34), 11),
    P(k('Kitchen_Drawer_Right'), k('Sink'), (0.58, -1.34), 11),
    *on(k('Sink'), ('Dishwashing_Liquid', -1.15), ('Water_Tap', -0.6), ('Sponge_Rags', -0.12), ('Ladle', 0.22),
        ('Vegetable_Tray', 0.8), order=11),
    *on(k('Vegetable_Tray'), ('Tomato', -0.22), ('Cucumber', 0.2), order=12),
    P(k('Kitchen_Hood'), ROOM, (-17.7, -0.15), 2),
    P(k('Gas_Cooker'), ROOM, (-17.7, -3.68), 10, status='Off'),
    *on(k('Gas_Cooker'), ('Pot', -0.45), ('Tongs', 0.04), ('Cladding_Eggs', 0.42), order=11),
    # ---- kitchen: the cabinets keep their things; the dinner table is laid for a meal ---------------
    *on(k('Dinner_Table'), ('Plate_1', -1.0), ('Drinking_Glasses_1', -0.35), ('Spaghetti', 0.3), ('Salad', 1.02), order=11),
    # ---- garden: a tree, a bush and a blossom along the fence; the planter and seeds on the left; the deck
    # with the lounger, the picnic table and a chair on the right, the grill beside it ----------------------
    P(k('GD5_Big_Green_Tree'), ROOM, (-35.2, -3.4), 5),
    P(k('Tree_2'), ROOM, (-32.3, -3.7), 7),
    P(k('GD6_Bush'), ROOM, (-29.9, -3.42), 6),
    P(k('Tree_Garden'), ROOM, (-26.75, -3.36), 5),
    P(k('GD3_Pots'), ROOM, (-28.6, -3.8), 8),
    P(k('Lamp_Garden'), ROOM, (-25.55, -3.6), 8, status='Off'),
    P(k('Tree_4'), ROOM, (-37.6, -4.25), 11),
    P(k('GD7_Flower_Pots'), ROOM, (-35.6, -4.35), 11),
    P(k('GD8_Seed_Bag'), ROOM, (-34.0, -4.5), 12),
    P(k('Seed_Bag'), ROOM, (-33.35, -4.62), 12),
    P(k('GD9_Sprinkler'), ROOM, (-35.0, -5.05), 13),
    P(k('GD4_Beach_Volleyball'), ROOM, (-37.5, -5.1), 13),
    P(k('GD1_Wood_Floor'), ROOM, (-29.4, -5.3), 10),
    P(k('GD2_Beach_Chair'), k('GD1_Wood_Floor'), (-1.85, 0), 11),
    P(k('Towel_1'), k('GD2_Beach_Chair'), (0.35, 0), 12),
    P(k('Outdoor_Table'), k('GD1_Wood_Floor'), (0.85, 0.15), 11),
    P(k('Tray'), k('Outdoor_Table'), (-0.45, 0), 12),
    *on(k('Tray'), ('Sandwich', -0.4), ('Pancake', 0.12), ('Strawberry', 0.5), order=13),
    P(k('Meat_Tray'), k('Outdoor_Table'), (0.62, 0), 12),
    *on(k('Meat_Tray'), ('Chicken_Thighs', -0.2), ('Sausage', 0.22), order=13),
    P(k('Chair_2'), k('GD1_Wood_Floor'), (2.55, 0.05), 11),
    P(k('Griller'), ROOM, (-25.7, -4.9), 12),
    # ---- living room -----------------------------------------------------------------------------
    P(k('LV5_Recycle_Bin'), ROOM, (4.5, -3.72), 10, status='Off'),
    P(k('Flower_Pillow'), k('LV3_Sofa'), (1.4, 0), 11),
    P(k('TV_Table_Shelves'), ROOM, (16.9, 0.55), 2),
    *on(k('TV_Table_Shelves'), ('Decor_Reindeer', 0.0), order=3),
    P(k('Decor_Candle_1'), k('TV_Table_Shelves'), (-0.75, 0), 3, status='Off'),
    P(k('Decor_Candle_2'), k('TV_Table_Shelves'), (0.72, 0), 3, status='Off'),
    P(k('KC4_Dinner_Table'), ROOM, (10.9, -3.8), 10),
    P(k('Gift'), ROOM, (15.4, -4.5), 13),
    P(k('Lid_Gift'), k('Gift'), (0, 0), 14),
    # ---- entrance and stairs -----------------------------------------------------------------------
    P(k('Tree_1'), ROOM, (19.9, -3.7), 10),
    P(k('DR1_Door'), ROOM, (21.7, -3.3), 6),
    P(k('DR2_Mat'), ROOM, (21.7, -4.05), 1, layer='Background'),
    P(k('Door_Ceiling_Lights'), ROOM, (23.3, 5.4), 3, status='On'),
    P(k('DR3_Shoe_Racks'), ROOM, (24.3, -3.7), 10),
    *on(k('DR3_Shoe_Racks'), ('Tree_3', -0.6), ('Towel_2', 0.45), order=11),
    P(k('DR4_Shelves_For_Umbrellas'), ROOM, (26.1, -3.72), 10),
    P(k('Decor_Picture_4', 0, 1), ROOM, (24.3, 0.3), 2),
    P(k('ST1_Stair'), ROOM, (32.7, -3.3), 5),
    P(k('Door_To_Floor_2'), ROOM, (36.9, 1.7), 6),
    P(k('ST2_Decorative_Picture'), ROOM, (30.2, 0.9), 2),
    P(k('Lamp_Stair'), ROOM, (34.3, 1.9), 3, status='On'),
    P(k('ST3_Soccer_Ball'), ROOM, (27.6, -4.7), 13),
    P(k('Box'), ROOM, (30.0, -3.85), 9),
    P(k('Pink_Box'), ROOM, (31.4, -3.8), 9),
    P(k('Bag_1'), ROOM, (22.9, -4.6), 13),
    P(k('Bag_2'), ROOM, (23.8, -4.75), 13),
    P(k('Milk_4'), ROOM, (24.55, -4.85), 14),
    P(k('Butter'), ROOM, (25.2, -4.8), 14),
    P(k('Blueberry'), ROOM, (25.85, -4.7), 14),
]

# Towels: a beach towel on the lounger, a hand towel on the shoe rack by the door.
TEMPLATES += [t('Towel_1', 'carry'), t('Towel_2', 'carry')]
