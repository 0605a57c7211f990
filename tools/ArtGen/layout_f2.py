"""Floor 2, three screens wide: world x runs -28.8 .. 28.8, the bathroom -28.8 .. -9.6, the bedroom -9.6 .. 9.6,
the computer corner and the closet 9.6 .. 28.8 with the stair door down at the right end, above the stairs of
the ground floor. As downstairs, the floor strip runs from y -5.4 at the front to -3.2 at the wall and the
ceiling is at 5.4; the room's holder is the world origin. The walls come with the room's own object.
"""
from house_table import T, P, light

F = 'Room_Normal_F2_'
ROOM = F[:-1] + '/0/0'

WORLD_HEADER = (
    '// Default world of the normal house, floor 2 (Data_Config_Object_Default): the bathroom (x -28.8 .. -9.6), the\n'
    '// bedroom (-9.6 .. 9.6) and the computer corner with the closet and the stair door (9.6 .. 28.8); every\n'
    '// object\'s default record, parents before their children. Keys are "Kind/variant/instance"; positions are\n'
    '// local to the parent\'s child holder. The room\'s holder is the world origin: the floor strip runs from y -5.4\n'
    '// at the front to -3.2 at the wall, furniture stands on it around y -3.7, the ceiling is at 5.4. Children\n'
    '// lists are derived from the parents in file order. Written by tools/ArtGen/house_data.py from\n'
    '// tools/ArtGen/layout_f2.py.\n')


def t(suffix, role, art=None, kind=None, **kw):
    return T(kind or F + suffix, 'f2_' + suffix.lower(), 'f2/' + F + (art or suffix), role, **kw)


TEMPLATES = [
    # bathroom
    t('Floor_Bathroom', 'fixed', layer='Background', flat=True),
    t('Floor_Bathtub', 'fixed', top=0.3, zone_w=3.2),
    t('Bathtub', 'fixed', top=1.12, zone_w=3.0),
    t('Shower', 'fixed'),
    t('Curtain_Bath_Room', 'hang'),
    t('Window_Bathroom', 'window', art='Window_Bathroom_off', layer='Window'),
    t('Bathroom_Curtain', 'fixed'),
    t('Toilet', 'seat', top=0.9, seats=[-0.05], carry=False, zone_w=1.2),
    t('Toilet_Paper_Box', 'fixed', top=0.6, zone_w=1.0),
    t('Paper_Toiet', 'carry'),
    t('Decor_Toilet_Paper', 'carry'),
    t('Washstand', 'fixed', top=1.5, zone_w=1.8),
    t('Hand_Sink', 'fixed'),
    t('Water_Tap', 'fixed'),
    t('Mirror_Bathroom', 'fixed'),
    t('Towel_Rack', 'fixed'),
    t('Washing_Machine', 'fixed'),
    t('Door_Washing_Machine', 'door'),
    t('Top_Washing_Machine', 'fixed', top=0.24, zone_w=1.6),
    t('Bath_Room_Shelf', 'fixed', top=0.17, zone_w=2.0),
    t('Bathmat', 'fixed', layer='Background', flat=True),
    t('Bathgel_1', 'carry'), t('Bathgel_2', 'carry'), t('Cleanser', 'carry'),
    t('Washing_Powder', 'carry'), t('Laundry_Detergent', 'carry'), t('Comb', 'carry'),
    t('Bath_Room_Ceiling_Lights', 'hang', art='Ceiling_Lights_on', components=[light()]),
    # bedroom
    t('Bed', 'seat', top=1.1, seats=[-0.6, 0.8], anim='Idle_To_Lie', carry=False, zone_w=3.8),
    T('Room_Nromal_F2_Bed_Curtain', 'f2_bed_curtain', 'f2/Room_Normal_F2_Bed_Curtain', 'hang'),
    t('Bed_Shelves', 'fixed', top=2.36, zone_w=1.44),
    t('Book', 'carry'),
    t('Lamp_Heart', 'carry', art='Lamp_Heart_off', components=[light()]),
    t('Lamp_Moon', 'carry', art='Lamp_Moon_off', components=[light()]),
    t('Light_Bedroom_1', 'fixed', art='Light_Bedroom_1_on', components=[light()]),
    t('Light_Bedroom_2', 'fixed', art='Light_Bedroom_2_on', components=[light()]),
    t('Ceiling_Lights', 'hang', art='Ceiling_Lights_on', components=[light()]),
    t('Window', 'window', layer='Window'),
    t('Curtain', 'hang'),
    t('LivingRoom_Window_Curtain', 'hang'),
    t('Air_Conditioner', 'fixed'),
    t('Single_Sofa', 'seat', top=0.72, seats=[0], zone_w=1.6),
    t('Table', 'stand', top=0.9, zone_w=1.4),
    t('Carpet_Table', 'fixed', layer='Background', flat=True),
    t('Hat_Rack', 'carry'),
    t('Recycle_Bin', 'carry', art='Recycle_Bin_off'),
    t('Decor_Racks', 'fixed', top=0.63, zone_h=0.9, zone_w=2.4),
    # computer corner, closet, stairs
    t('Computer_Table', 'stand', top=1.28, zone_w=3.0, zone_h=0.4),
    t('Computer_Table_Small', 'stand', top=0.95, zone_w=1.3),
    t('Computer_Screen', 'carry', art='Computer_Screen_off'),
    t('Computer_Case', 'carry', art='Computer_Case_off'),
    t('Keyboard', 'carry'), t('Mouse', 'carry'),
    t('Computer_Chair', 'seat', top=1.05, seats=[0], zone_w=1.0),
    t('Led_Ring_Light', 'carry', art='Led_Ring_Light_off', components=[light()]),
    t('Headphone_Stand', 'stand', top=0.6, zone_h=1.2, zone_w=0.5),
    t('Headphone', 'carry'),
    t('Camera_1', 'carry'), t('Camera_2', 'carry'), t('Camera_3', 'carry'),
    t('Carpet_Computer_Table', 'fixed', layer='Background', flat=True),
    t('Chill_Bench', 'seat', top=0.8, seats=[-0.6, 0.6], zone_w=2.34),
    t('Storage_Box_Fixed', 'fixed', top=3.96, zone_w=2.6),
    t('Closet_Door_1', 'door'), t('Closet_Door_2', 'door'),
    t('Closet_Door_Left', 'door'), t('Closet_Door_Right', 'door'),
    t('Storage_Box', 'carry'),
    t('Door', 'door', components=[{'m_Type': 'Door_Change_Scene_OnClick'}]),
    t('Doormat', 'fixed', layer='Background', flat=True),
    # plants, fruit, flowers, decorations
    *[T('%sTree_%d' % (F, i), 'f2_tree_%d' % i, 'f2/%sTree_%d' % (F, i), 'carry') for i in range(1, 7)],
    t('Fruit_Banana', 'carry'), t('Fruit_Buger', 'carry'), t('Flower_1', 'carry'),
    *[t('Decor_%d' % i, 'carry') for i in range(1, 6)],
    *[t('Decor_' + name, 'carry') for name in (
        'Duck', 'Flower_Pillow', 'Pillow_1', 'Pillow_2', 'Pillow_3', 'Ice_Cream', 'Monkey', 'Picture_Frame', 'Cat_Pillow',
        'Teddy_Bear', 'Teddy_Bear_2', 'Eye_Patch', 'Octopus', 'Cat_Chii', 'Small_Tree', 'Hourglass', 'Earth',
        'Monkey_2', 'Pokemon', 'Gamepad', 'Book_1', 'Book_2', 'Book_3', 'Book_4', 'Basketball')],
    t('Decor_Torn_Paper', 'fixed'),
]


def k(suffix, v=0, i=0):
    return '%s%s/%d/%d' % (F, suffix, v, i)


def on(parent, *items, order, y=0.0):
    """Things standing on one surface: (suffix, x) pairs, one order above the surface."""
    return [P(k(s), parent, (x, y), order) for s, x in items]


SHELVES_L, SHELVES_R = k('Bed_Shelves'), k('Bed_Shelves', 0, 1)
RACKS_BED, RACKS_DESK = k('Decor_Racks'), k('Decor_Racks', 0, 1)

PLACES = [
    P(ROOM, None, (0, -5.4), 0, layer='Background'),
    # ---- bathroom --------------------------------------------------------------------------------
    P(k('Floor_Bathroom'), ROOM, (-19.2, -5.3), 1, layer='Background'),
    P(k('Window_Bathroom'), ROOM, (-23.1, 0.4), 0, layer='Window'),
    P(k('Bathroom_Curtain'), ROOM, (-23.1, 1.8), 2),
    P(k('Shower'), ROOM, (-26.25, -0.3), 2),
    P(k('Floor_Bathtub'), ROOM, (-25.6, -3.62), 9),
    P(k('Bathtub'), k('Floor_Bathtub'), (0, 0), 10),
    *on(k('Bathtub'), ('Bathgel_1', -1.25), ('Bathgel_2', -0.85), ('Decor_Duck', 0.45), order=11),
    P(k('Curtain_Bath_Room'), ROOM, (-27.25, 5.4), 12),
    P(k('Bathmat'), ROOM, (-25.3, -4.45), 2, layer='Background'),
    P(k('Towel_Rack'), ROOM, (-21.2, -0.6), 2),
    P(k('Toilet'), ROOM, (-20.6, -3.7), 10),
    P(k('Toilet_Paper_Box'), ROOM, (-19.2, -1.3), 2),
    *on(k('Toilet_Paper_Box'), ('Paper_Toiet', -0.22), ('Decor_Toilet_Paper', 0.25), order=3),
    P(k('Washstand'), ROOM, (-17.2, -3.7), 10),
    P(k('Water_Tap'), k('Washstand'), (-0.25, 0), 11),
    P(k('Hand_Sink'), k('Washstand'), (-0.25, 0), 12),
    P(k('Comb'), k('Washstand'), (0.5, 0), 11),
    P(k('Mirror_Bathroom'), ROOM, (-17.2, 0.0), 2),
    P(k('Bath_Room_Shelf'), ROOM, (-14.4, 0.9), 2),
    *on(k('Bath_Room_Shelf'), ('Laundry_Detergent', -0.65), ('Cleanser', -0.1), order=3),
    P(k('Tree_3'), k('Bath_Room_Shelf'), (0.55, 0), 3),
    P(k('Washing_Machine'), ROOM, (-14.4, -3.7), 10),
    P(k('Door_Washing_Machine'), ROOM, (-14.4, -3.58), 11),
    P(k('Top_Washing_Machine'), ROOM, (-14.4, -1.98), 10),
    *on(k('Top_Washing_Machine'), ('Washing_Powder', -0.45), ('Decor_5', 0.35), order=11),
    P(k('Tree_2'), ROOM, (-11.4, -3.75), 10),
    P(k('Bath_Room_Ceiling_Lights'), ROOM, (-19.6, 5.4), 3, status='On'),
    # ---- bedroom ---------------------------------------------------------------------------------
    P(k('Ceiling_Lights'), ROOM, (-4.4, 5.4), 3, status='On'),
    P(k('Bed_Curtain', 0, 0).replace('Room_Normal_F2_', 'Room_Nromal_F2_'), ROOM, (-6.1, 5.4), 8),
    P(k('Bed'), ROOM, (-4.5, -3.72), 10),
    P(k('Decor_Cat_Pillow'), k('Bed'), (-1.35, 0), 11),
    P(k('Decor_Teddy_Bear'), k('Bed'), (-0.3, 0), 11),
    P('Room_Normal_F2_Shirt/1001/0', k('Bed'), (0.55, 0), 11, m_Id_Color=27),
    P(k('Decor_Teddy_Bear_2'), k('Bed'), (1.45, 0), 11),
    P(SHELVES_L, ROOM, (-8.25, -3.7), 10),
    P(k('Lamp_Heart'), SHELVES_L, (-0.38, 0), 11, status='Off'),
    P(k('Decor_Picture_Frame'), SHELVES_L, (0.3, 0), 11),
    P(SHELVES_R, ROOM, (-1.55, -3.7), 10),
    P(k('Lamp_Moon'), SHELVES_R, (-0.3, 0), 11, status='Off'),
    P(k('Book'), SHELVES_R, (0.42, 0), 11),
    P(k('Light_Bedroom_1'), ROOM, (-8.25, 0.5), 2, status='On'),
    P(k('Light_Bedroom_2'), ROOM, (-1.55, 0.5), 2, status='On'),
    P(k('Recycle_Bin'), ROOM, (0.2, -3.75), 10, status='Off'),
    P(k('Tree_1'), ROOM, (1.5, -3.72), 10),
    P(k('Window'), ROOM, (1.2, -0.1), 0, layer='Window'),
    P(k('Curtain'), ROOM, (1.2, 2.85), 2),
    P(k('LivingRoom_Window_Curtain'), ROOM, (1.2, 2.9), 3),
    P(k('Air_Conditioner'), ROOM, (5.6, 3.2), 2),
    P(RACKS_BED, ROOM, (5.6, 0.2), 2),
    *on(RACKS_BED, ('Decor_Monkey', -0.85), ('Decor_2', -0.1), ('Decor_3', 0.7), order=3, y=0.35),
    *on(RACKS_BED, ('Decor_Book_1', -0.95), ('Decor_Book_2', -0.65), ('Decor_Octopus', 0.1), ('Decor_Ice_Cream', 0.85),
        order=3, y=-0.35),
    P(k('Single_Sofa'), ROOM, (3.6, -3.75), 10),
    *on(k('Single_Sofa'), ('Decor_Pillow_1', -0.5), ('Decor_Pillow_3', 0.0), ('Decor_Flower_Pillow', 0.5), order=11),
    P(k('Carpet_Table'), ROOM, (6.5, -4.75), 1, layer='Background'),
    P(k('Table'), ROOM, (6.5, -4.35), 12),
    *on(k('Table'), ('Fruit_Banana', -0.45), ('Flower_1', 0.0), ('Fruit_Buger', 0.45), order=13),
    P(k('Tree_6'), ROOM, (8.9, -3.72), 10),
    P('Character_Default/2/0', ROOM, (0.8, -4.9), 20),
    # ---- computer corner -------------------------------------------------------------------------
    P(k('Carpet_Computer_Table'), ROOM, (13.3, -4.6), 1, layer='Background'),
    P(k('Led_Ring_Light'), ROOM, (10.6, -3.7), 10, status='Off'),
    P(k('Computer_Table'), ROOM, (13.2, -3.7), 10),
    P(k('Computer_Screen'), k('Computer_Table'), (-0.75, 0), 11, status='Off'),
    P(k('Keyboard'), k('Computer_Table'), (-0.75, -0.1), 11),
    P(k('Mouse'), k('Computer_Table'), (0.15, -0.1), 11),
    P(k('Camera_1'), k('Computer_Table'), (0.6, 0), 11),
    P(k('Headphone_Stand'), k('Computer_Table'), (1.2, 0), 11),
    P(k('Headphone'), k('Headphone_Stand'), (0, 0), 12),
    P(k('Computer_Chair'), ROOM, (12.6, -4.35), 12),
    P(k('Computer_Case'), ROOM, (15.25, -3.75), 10, status='Off'),
    P(RACKS_DESK, ROOM, (13.2, 0.6), 2),
    *on(RACKS_DESK, ('Decor_Earth', -0.8), ('Decor_Hourglass', -0.05), ('Decor_Pokemon', 0.75), order=3, y=0.35),
    *on(RACKS_DESK, ('Decor_Book_3', -0.95), ('Decor_Book_4', -0.65), ('Decor_Gamepad', 0.05), ('Decor_Small_Tree', 0.85),
        order=3, y=-0.35),
    P(k('Decor_Torn_Paper'), ROOM, (16.8, 0.9), 2),
    P(k('Computer_Table_Small'), ROOM, (16.8, -3.7), 10),
    *on(k('Computer_Table_Small'), ('Camera_2', -0.3), ('Camera_3', 0.4), order=11),
    P(k('Chill_Bench'), ROOM, (19.3, -3.75), 10),
    *on(k('Chill_Bench'), ('Decor_Cat_Chii', -0.8), ('Decor_Pillow_2', 0.0), ('Decor_Monkey_2', 0.8), order=11),
    P(k('Decor_Eye_Patch'), ROOM, (17.6, -4.75), 13),
    P(k('Decor_Basketball'), ROOM, (20.7, -4.85), 13),
    P(k('Decor_4'), ROOM, (22.1, -4.7), 13),
    # ---- closet and the stairs down ----------------------------------------------------------------
    P(k('Tree_4'), ROOM, (21.2, -3.75), 9),
    P(k('Storage_Box_Fixed'), ROOM, (23.4, -3.7), 10),
    P(k('Closet_Door_1'), ROOM, (22.74, -0.7), 11),
    P(k('Closet_Door_2'), ROOM, (24.06, -0.7), 11),
    P(k('Closet_Door_Left'), ROOM, (22.74, -3.44), 11),
    P(k('Closet_Door_Right'), ROOM, (24.06, -3.44), 11),
    *on(k('Storage_Box_Fixed'), ('Decor_1', -1.0), ('Storage_Box', -0.1), ('Tree_5', 0.85), order=11),
    P(k('Hat_Rack'), ROOM, (25.6, -3.7), 10),
    P(k('Door'), ROOM, (27.5, -3.3), 6),
    P(k('Doormat'), ROOM, (27.5, -4.05), 1, layer='Background'),
]
