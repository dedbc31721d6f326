"""The wanderer's sheet: the side-view poses, the turn and the spirit glow, in playing order."""
from . import hollek as h
from .hollek_turn import spirit_head, turn_frames
from .sheet import Frame, Sheet


def sheet():
    frames = [Frame(f"idle_{i}", h.draw_side(h.idle(i))) for i in range(4)]
    frames += [Frame(f"walk_{i}", h.draw_side(h.walk(i))) for i in range(8)]
    frames += turn_frames()
    frames += [Frame(f"fall_{i}", h.draw_side(h.fall(i))) for i in range(2)]
    frames += [Frame(f"climb_{i}", h.draw_side(h.climb(i))) for i in range(4)]
    frames.append(Frame("lie_0", h.draw_side(h.lie())))
    frames += [Frame(f"getup_{i}", h.draw_side(h.getup(i))) for i in range(4)]
    frames.append(Frame("spirit_head", spirit_head(), pivot=(0.5, 0.5)))
    return Sheet("hollek", (0.5, 0.0), frames, max_width=1440,
                 note="The wanderer, facing right; the pivot is under his feet.")
