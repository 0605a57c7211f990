"""The house's palette and the anchors its pictures are drawn to, shared by both floors' art tools."""

# Palette (art direction) and a few coherent extensions.
CREAM, SKY, PINK, MINT = '#F7E6D3', '#DCEBF5', '#F9D9E3', '#E4F2DC'
WOOD_L, WOOD, WOOD_D = '#E2B27C', '#C98E5A', '#A8693B'
CORAL, YELLOW, TEAL, LAVENDER, ROSE, GREEN = '#FF7A59', '#FFC145', '#4FC1B0', '#7B8CFF', '#FF8FB1', '#8BD45B'
WARM_WHITE = '#FFF8EE'
SLATE = '#4A4E69'

STAND = '0.5 0'      # standing furniture: bottom centre
CENTRE = '0.5 0.5'   # small carried things and wall items
SCENERY = '0 0'      # floor, walls, skirting: bottom-left
HANG = '0.5 1'       # hangs from the ceiling: top centre
