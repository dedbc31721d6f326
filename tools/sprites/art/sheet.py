"""What a generator hands to the packer: named frames with their pictures and pivots."""


class Frame:
    def __init__(self, name, svg, pivot=None, tile=None):
        self.name = name
        self.svg = svg
        self.pivot = pivot        # fractions from the bottom-left; None takes the sheet's
        self.tile = tile          # "x" repeats sideways, "xy" both ways: the padding wraps round

    @property
    def size(self):
        return (self.svg.width, self.svg.height)


class Sheet:
    def __init__(self, name, pivot, frames, max_width=2048, note="", spirit_page=False):
        self.name = name
        self.pivot = pivot
        self.frames = frames
        self.max_width = max_width
        self.note = note
        # The frames named *_spirit on a picture of their own: a scene's first frame, drawn in the
        # human world, then uploads only the human half of a large sheet.
        self.spirit_page = spirit_page
