// TODO: fill in.
return 0;
