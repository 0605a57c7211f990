"""Object templates and default-world records of the house, from the layout tables of each floor.

Run: python3 tools/ArtGen/house_data.py   (after make_f1.py and make_f2.py: sizes come from the drawn art)

A template is built from the piece's role and the size of its picture, so a redrawn piece only needs
this script run again. Writes content/data/templates/floor_1_more.json and floor_2.json, the template
lists of prefaps.json for the kinds it knows, and the records of the default world: floor 2 whole, and
on floor 1 every record of the tables (the hand-laid kitchen and living-room records are kept as they
are, in their place).
"""
import json
import os
import re
import sys

sys.dont_write_bytecode = True

import behaviours


ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..'))
ART = os.path.join(ROOT, 'content', 'art')
DATA = os.path.join(ROOT, 'content', 'data')

HEADER = ('// Object templates: template name -> node tree. A room object is anchor -> "Object" (Base_Object and\n'
          '// its behaviours) -> picture, child holder, anchor point, corners and colliders. "@path" names a node\n'
          '// of the same template. Physics layers: 6 drop landing zones, 7 move colliders, 8 drag colliders,\n'
          '// 9 emotion zones. See content/data/README.md. Written by tools/ArtGen/house_data.py from the layout\n'
          '// tables (layout_f1.py, layout_f2.py).\n')


def r(v):
    return round(v, 3)


def art_size(art):
    """Width and height of a piece in world units (100 reference pixels to the unit)."""
    with open(os.path.join(ART, art + '.svg')) as f:
        head = f.read(400)
    m = re.search(r'width="([\d.]+)" height="([\d.]+)"', head)
    return float(m.group(1)) / 100, float(m.group(2)) / 100


def node(name, position=None, **extra):
    n = {'m_Name': name}
    if position is not None:
        n['m_Position'] = [r(position[0]), r(position[1])]
    n.update(extra)
    return n


def box_node(name, layer, offset, size, component, fields=None):
    return node(name, m_Colliders=[{'m_Shape': 'Box', 'm_Layer': layer, 'm_Offset': [r(offset[0]), r(offset[1])],
                                    'm_Size': [r(size[0]), r(size[1])]}],
                m_Components=[{'m_Type': component, 'm_Fields': fields or {}}])


def template(t):
    """One template from a table entry (see layout_f1.T for the fields)."""
    w, h = art_size(t.art)
    role = t.role
    hang = role == 'hang'
    carry = t.carry if t.carry is not None else role in ('carry', 'stand', 'seat')
    surface = t.top is not None
    y0, y1 = (-h, 0) if hang else (0, h)
    fields = {
        'm_Is_Allow_Drag_And_Drop': carry,
        'm_Is_Has_Children': surface,
        'm_Sprite': '@Object/Sprite',
        'm_Holder_Children': '@Object/Holder_Children',
        'm_Point_Check_Inside_Object': '@Object/Anchor_Point',
        'm_Pos_Top_Right': '@Object/Top_Right',
        'm_Pos_Bottom_Left': '@Object/Bottom_Left',
        'm_Collider_Object_Can_Move': '@Object/Collider_Move',
    }
    if role != 'window' and not t.flat:
        fields['m_Collider_Drag_Object'] = '@Object/Collider_Drag'
    if surface:
        fields['m_Collider_Hold_Drop'] = '@Object/Collider_Hold_Drop'
    if role == 'door':
        fields['m_Is_Door'] = True
    if role == 'window':
        fields['m_Is_Lock_Order_In_Layer'] = True
    if t.seats:
        fields['m_Is_Auto_Move_Character'] = True
        fields['m_Max_Player_In_Object'] = len(t.seats)
        fields['m_Pos_Default_Auto_Move_Character'] = ['@Object/Seat_%d' % i for i in range(len(t.seats))]
    fields.update(t.fields)

    extra = behaviours.of(t.kind, w, h)
    fields.update(extra.fields)
    components = [{'m_Type': 'Base_Object', 'm_Fields': fields}]
    if t.seats:
        components.append({'m_Type': 'Object_Interact_With_Character',
                           'm_Fields': {'m_Target_Anim_Character': t.anim}})
    for c in t.components + extra.components:
        if c['m_Type'] in extra.merge:
            c = {'m_Type': c['m_Type'], 'm_Fields': dict(c['m_Fields'], **extra.merge[c['m_Type']])}
        components.append(c)

    sprite = {'m_Art': t.art, 'm_Pivot': [0.5, 1.0 if hang else 0.0]}
    sprite.update(extra.sprite)
    if t.layer != 'Default':
        sprite['m_Sorting_Layer'] = t.layer
    top = t.top if surface else (y1 if not hang else 0.0)
    children = [
        node('Sprite', m_Sprite=sprite),
        node('Holder_Children', (0, top)),
        node('Anchor_Point'),
        node('Top_Right', (w / 2, y1)),
        node('Bottom_Left', (-w / 2, y0)),
    ]
    # The part a finger can press: the whole picture unless the table names a smaller grip.
    grip = t.grip or (0, (y0 + y1) / 2, w, h)
    if 'm_Collider_Drag_Object' in fields:
        children.append(box_node('Collider_Drag', 8, grip[:2], grip[2:], 'Collider_Drag_Object',
                                 {'m_Type_Collider_Drag': 'Collider_Drag',
                                  'm_Collider_Object_Can_Move': '@Object/Collider_Move'}))
    children.append(box_node('Collider_Move', 7, (0, (y0 + y1) / 2), (w, h), 'Collider_Object_Can_Move'))
    if surface:
        zw = (t.zone_w if t.zone_w else w * 0.9) / 2
        zh = t.zone_h / 2
        children.append(node('Collider_Hold_Drop', m_Colliders=[{
            'm_Shape': 'Polygon', 'm_Layer': 6,
            'm_Points': [[r(-zw), r(t.top - zh)], [r(zw), r(t.top - zh)], [r(zw), r(t.top + zh)], [r(-zw), r(t.top + zh)]]}],
            m_Components=[{'m_Type': 'Collider_Detect_Drop', 'm_Fields': {}}]))
    for i, s in enumerate(t.seats):
        children.append(node('Seat_%d' % i, (s, t.top)))
    for extra_node in t.nodes + extra.nodes:
        children.append(extra_node)
    return {'m_Name': t.kind.split('_', 3)[-1] if t.kind.startswith('Room_') else t.kind,
            'm_Children': [node('Object', m_Components=components, m_Children=children)]}


# ---- output -----------------------------------------------------------------------------------------

def dumps(value):
    text = json.dumps(value, indent=2)
    # Short lists of numbers on one line: positions, sizes, points.
    text = re.sub(r'\[\s+(-?[\d.e-]+),\s+(-?[\d.e-]+)\s+\]', r'[\1, \2]', text)
    text = re.sub(r'\[\s+(-?[\d.e-]+),\s+(-?[\d.e-]+),\s+(-?[\d.e-]+)\s+\]', r'[\1, \2, \3]', text)
    return text


def read_json(path):
    with open(path) as f:
        text = f.read()
    return json.loads(re.sub(r'^\s*//.*$', '', text, flags=re.M))


def write(path, header, value):
    with open(path, 'w', newline='\n') as f:
        f.write(header + dumps(value) + '\n')


def write_templates(tables, file):
    out = {}
    for t in tables:
        if t.template in out:
            continue
        out[t.template] = template(t)
    write(os.path.join(DATA, 'templates', file), HEADER, out)
    return out


def record(p):
    rec = {'m_Key': p.key}
    if p.parent:
        rec['m_Type_Object_Parent'] = p.parent
    if p.layer != 'Default':
        rec['m_Sorting_Layer'] = p.layer
    rec['m_Order_In_Layer'] = p.order
    rec['m_Posision'] = [r(p.pos[0]), r(p.pos[1])]
    if p.scale != (1, 1):
        rec['m_Scale'] = [r(p.scale[0]), r(p.scale[1])]
    status = behaviours.status_of(p.key) or p.status
    if status:
        rec['m_Status_Object'] = status
    rec.update(p.extra)
    return rec


def write_world(house, header, places, keep_from=None):
    path = os.path.join(DATA, 'default_world', house + '.json')
    mine = {p.key: record(p) for p in places}
    records = []
    if keep_from is not None:
        # A hand-laid record that a table also names is rewritten where it stands, so its children still follow it.
        records = [mine.pop(rec['m_Key'], rec) for rec in read_json(path)['m_All_Data_Default']]
    records += list(mine.values())
    main = [rec['m_Key'] for rec in records if 'm_Type_Object_Parent' not in rec]
    write(path, header, {'m_Data_Main_Key': main, 'm_Sum_Object_In_Scene': 0, 'm_All_Data_Default': records})


def write_prefaps(tables_by_group):
    """Group lists of prefaps.json: the kinds of the tables join the list of their group, in kind order."""
    path = os.path.join(DATA, 'prefaps.json')
    with open(path) as f:
        text = f.read()
    head = ''.join(line + '\n' for line in text.splitlines() if line.startswith('//'))
    data = read_json(path)
    order = kind_numbers()
    for group, tables in tables_by_group.items():
        lst = data.setdefault(group, {})
        for t in tables:
            lst[t.kind] = t.template
        data[group] = dict(sorted(lst.items(), key=lambda kv: order.get(kv[0], 1 << 30)))
    write(path, head, data)


def kind_numbers():
    with open(os.path.join(ROOT, 'src', 'Playhouse.Game', 'catalogues', 'Type_Object.cs')) as f:
        return {m.group(1): int(m.group(2)) for m in re.finditer(r'\b(\w+)\s*=\s*(-?\d+)', f.read())}


def group_of(kind, numbers):
    v = numbers[kind]
    if 200 <= v <= 275:
        return 'm_Data_Object_Room_Normal_Floor_2'
    if 500 <= v <= 505:
        return 'm_Data_Room_Normal_Floor_2_Tree'
    if 550 <= v <= 551:
        return 'm_Data_Room_Normal_Floor_2_Fruit'
    if v == 600:
        return 'm_Data_Room_Normal_Floor_2_Flower'
    if 650 <= v <= 681:
        return 'm_Data_Room_Normal_Floor_2_Decor'
    return 'm_Data_Object_Room_Normal_Floor_1'


def write_status(places):
    """Switchable things start in the state their record names: the status defaults list them too."""
    path = os.path.join(DATA, 'status_defaults.json')
    with open(path) as f:
        head = ''.join(line + '\n' for line in f.read().splitlines() if line.startswith('//'))
    data = read_json(path)
    entries = {e['m_Model_Key_Object']: e for e in data['m_Data_Status_Defaults']}
    for p in places:
        status = behaviours.status_of(p.key) or p.status
        if status:
            entries[p.key] = {'m_Model_Key_Object': p.key, 'm_Status_Object': status}
    data['m_Data_Status_Defaults'] = list(entries.values())
    write(path, head, data)


def main():
    import layout_f1
    import layout_f2
    numbers = kind_numbers()
    write_templates(layout_f1.TEMPLATES, 'floor_1_more.json')
    if layout_f2.TEMPLATES:
        write_templates(layout_f2.TEMPLATES, 'floor_2.json')
    groups = {}
    for t in layout_f1.TEMPLATES + layout_f2.TEMPLATES:
        groups.setdefault(group_of(t.kind, numbers), []).append(t)
    write_prefaps(groups)
    write_world('House_Normal_Floor_1', layout_f1.WORLD_HEADER, layout_f1.PLACES, keep_from=True)
    write_status(layout_f1.PLACES + layout_f2.PLACES)
    if layout_f2.PLACES:
        write_world('House_Normal_Floor_2', layout_f2.WORLD_HEADER, layout_f2.PLACES)


if __name__ == '__main__':
    main()
